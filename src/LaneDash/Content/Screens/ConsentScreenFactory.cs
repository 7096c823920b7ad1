using System.Numerics;
using LaneDash.Screens;
using LaneDash.Services;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The consent screen: a heading, the policy text, which scrolls when it is longer than its lines, and the three
/// answers, which appear once a text is in place. It covers and shields whatever is beneath it.
/// </summary>
static class ConsentScreenFactory
{
    const int TextLines = 10, CharsPerLine = 32;
    const float FirstLineY = 380f, LineGap = 58f, TextSize = 44f, TextWidth = 860f, MoreSize = 34f;

    public static GameObject Build(GameObject canvas)
    {
        var root = Group(canvas, "Consent");
        var consent = root.AddComponent<Consent>();
        consent.privacyLink = Links.PrivacyPage;
        consent.privacyTextLink = Links.PrivacyText;

        var panel = Dialog(root, "", new Vector2(960f, 1500f));
        // the menu's standing character must not be drawn over the question
        panel.AddComponent<RenderCameraChecker>();
        consent.Heading = panel.FindChild("Title")!.GetComponent<UiText>();
        Icon(panel, "lock", new Vector2(0f, 500f), 100f, ScreenPalette.Gold);
        consent.mText = PolicyLines(panel);

        consent.AcceptButton = Answer(panel, nameof(Consent.ConsentAccepted), "Accept", -330f, new Vector2(700f, 150f),
            ScreenPalette.Primary, consent.ConsentAccepted);
        consent.DeclineButton = Answer(panel, nameof(Consent.ConsentDeclined), "Decline", -495f, new Vector2(700f, 130f),
            ScreenPalette.Quiet, consent.ConsentDeclined);
        consent.PrivacyPolicyButton = Answer(panel, nameof(Consent.PrivacyPolicy), "Privacy policy", -635f, new Vector2(560f, 110f),
            ScreenPalette.Secondary, consent.PrivacyPolicy);
        return root;
    }

    /// <summary>The hidden label the screen puts its text in, drawn as wrapped lines that scroll under a drag.</summary>
    static UiText PolicyLines(GameObject panel)
    {
        var text = Label(panel, "PolicyText", "", new Vector2(0f, FirstLineY), TextWidth, TextSize, ScreenPalette.Note);
        text.enabled = false;
        var view = text.gameObject.AddComponent<ConsentTextLines>();
        view.source = text;
        view.charsPerLine = CharsPerLine;
        view.lineGap = LineGap;
        for (int i = 0; i < TextLines; i++)
            view.lines.Add(Label(panel, "Line" + (i + 1), "", new Vector2(0f, FirstLineY - i * LineGap), TextWidth, TextSize,
                ScreenPalette.Note));
        // an invisible cover of the lines, so a drag on the text is the text's and not the panel's
        float middle = FirstLineY - (TextLines - 1) * LineGap / 2f;
        view.area = Panel(panel, "PolicyArea", new Vector2(0f, middle), new Vector2(TextWidth, TextLines * LineGap), Color.Hex(0x000000, 0));
        view.moreBelow = Label(panel, "More Below", "Scroll for more", new Vector2(0f, FirstLineY - TextLines * LineGap), TextWidth,
            MoreSize, ScreenPalette.Gold).gameObject;
        view.moreBelow.SetActive(false);
        return text;
    }

    static GameObject Answer(GameObject panel, string operation, string caption, float y, Vector2 size, ButtonStyle style,
        Action onClick)
    {
        var button = Button(panel, operation, caption, new Vector2(0f, y), size, style, onClick);
        button.SetActive(false);
        return button;
    }
}
