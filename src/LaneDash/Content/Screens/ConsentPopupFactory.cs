/*
 * Builds the consent popup and wires it to a GDRPPopupCallbacks component, which is handed the
 * parts that change once the player answers. Accept and OK are each made twice on one spot, as a
 * button that runs a callback and as a plain form, and one of each pair starts switched off. The
 * popup itself is returned switched off, so it has to be switched on to be seen.
 */
using System.Numerics;
using LaneDash.Services;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The consent popup: a short note, a link to the policy, Accept, and OK, which only becomes a control once
/// the player has accepted.
/// </summary>
static class ConsentPopupFactory
{
    /// <summary>
    /// Lines are broken by hand, one label per entry. Build puts them at 270, 210 and 150; a fifth,
    /// at 30, would run into the policy button, whose top edge is at 45.
    /// </summary>
    static readonly string[] Note =
    [
        "LaneDash is free to play because",
        "it shows ads. Accept to let us show",
        "ads chosen for you, then press OK.",
    ];
    static readonly Vector2 FormSize = new(600f, 150f);
    static readonly Vector2 AcceptAt = new(0f, -190f), OkAt = new(0f, -370f);

    public static GameObject Build(GameObject parent)
    {
        var popup = Group(parent, "GDPRPopup");
        var callbacks = popup.AddComponent<GDRPPopupCallbacks>();
        callbacks.privacyLink = Links.PrivacyPage;

        var panel = Dialog(popup, "Your privacy", new Vector2(920f, 1100f));
        for (int i = 0; i < Note.Length; i++)
            Label(panel, "Note" + (i + 1), Note[i], new Vector2(0f, 270f - i * 60f), 840f, 40f, ScreenPalette.Note);
        Button(panel, nameof(GDRPPopupCallbacks.OnPrivacyButtonClicked), "Privacy policy", new Vector2(0f, -10f),
            new Vector2(520f, 110f), ScreenPalette.Quiet, callbacks.OnPrivacyButtonClicked);

        callbacks.AccetptButton = Button(panel, nameof(GDRPPopupCallbacks.AcceptedButtonClicked), "Accept", AcceptAt, FormSize,
            ScreenPalette.Secondary, callbacks.AcceptedButtonClicked);
        callbacks.AfterAccetpt = Form(panel, nameof(GDRPPopupCallbacks.AfterAccetpt), "Accepted", AcceptAt,
            ScreenPalette.Panel, ScreenPalette.Secondary.fill);
        // Despite its name, OkButton holds the form, which runs nothing. The control that calls
        // OnOkButtonClicked goes into AfterOk.
        callbacks.OkButton = Form(panel, nameof(GDRPPopupCallbacks.OkButton), "OK", OkAt,
            ScreenPalette.Quiet.fill, ScreenPalette.Note.WithAlpha(110));
        callbacks.AfterOk = Button(panel, nameof(GDRPPopupCallbacks.OnOkButtonClicked), "OK", OkAt, FormSize,
            ScreenPalette.Primary, callbacks.OnOkButtonClicked);
        // Leaves Accept pressable and OK a mere picture.
        callbacks.AfterAccetpt.SetActive(false);
        callbacks.AfterOk.SetActive(false);

        popup.SetActive(false);
        return popup;
    }

    /// <summary>A form that only shows what the player has done or still has to do; presses go through it.</summary>
    static GameObject Form(GameObject panel, string name, string caption, Vector2 at, Color fill, Color text)
    {
        var form = Badge(panel, name, at, FormSize, fill, FormSize.Y / 2f);
        Label(form, "Caption", caption, Vector2.Zero, FormSize.X, FormSize.Y * 0.42f, text);
        return form;
    }
}
