/*
 * Builds the settings popup and, inside it, a second layer for the key and pad bindings. Rows
 * describes each setting as data, with a function that reads its text and an action that changes
 * it, and AddRow turns each one into a label and controls. Presses go through
 * SettingsScreen.Change, while the value labels and their reading functions are collected in the
 * screen's values list. The bindings layer fills the screen's bindings list in the same way. Both
 * layers are switched off once built.
 */
using System.Numerics;
using LaneDash.Flow;
using LaneDash.Screens;
using static LaneDash.Content.ScreenWidgets;

namespace LaneDash.Content;

/// <summary>
/// The settings card over the main menu: a row per setting, its name on the left and its control on the right,
/// either a step down and up round the value or one control that shows the value and moves it on; back below.
/// </summary>
static class SettingsScreenFactory
{
    static readonly Vector2 CardSize = new(960f, 1720f);
    const float FirstRow = 540f, RowStep = 140f, NameX = -210f, NameWidth = 460f, NameSize = 48f;
    /// <summary>
    /// The value box exactly fills the gap between the two round controls: down ends at 160 + 55 =
    /// 215, the value spans 215 to 355, and up begins at 410 - 55 = 355. Change one of these and
    /// the others must follow.
    /// </summary>
    const float StepDiameter = 110f, DownX = 160f, UpX = 410f, ValueX = 285f, ValueWidth = 140f;
    static readonly Vector2 ChoiceSize = new(360f, 110f);
    const float ChoiceX = 285f;

    /// <summary>A row: its name, the operation names of its controls, how it shows its value, and what a press does.</summary>
    abstract record Row(string name, string operation, Func<string> shown);
    /// <summary>
    /// The step action receives a direction, -1 from the down control and 1 from the up control,
    /// not an amount.
    /// </summary>
    sealed record Stepper(string name, string operation, Func<string> shown, Action<int> step) : Row(name, operation, shown);
    sealed record Choice(string name, string operation, Func<string> shown, Action next) : Row(name, operation, shown);

    /// <summary>
    /// The order here is the order on the card, from the top down. Each entry reads its setting
    /// inside its functions, so the text and the next value come from what is stored at that
    /// moment, not when the card was built.
    /// </summary>
    static Row[] Rows() =>
    [
        Volume("Music", "Music", PlayerSettings.MusicVolume),
        Volume("Effects", "Effects", PlayerSettings.EffectsVolume),
        new Choice("Text size", "TextSize", () => SettingsScreen.Percent(Settings.Get(PlayerSettings.TextSize)),
            () => Settings.Set(PlayerSettings.TextSize, PlayerSettings.NextStep(PlayerSettings.TextSize, PlayerSettings.TextSizes))),
        Switch("Reduced motion", "ReducedMotion", PlayerSettings.ReducedMotion),
        Switch("Captions", "Captions", PlayerSettings.Captions),
        Switch("Forgiving jumps", "ForgivingJumps", Assists.ForgivingJumps),
        new Choice("Game speed", "GameSpeed", () => SettingsScreen.Percent(Settings.Get(Assists.GameSpeed)),
            () => Settings.Set(Assists.GameSpeed, Settings.Get(Assists.GameSpeed) == Assists.FullSpeed ? Assists.SlowerSpeed : Assists.FullSpeed)),
        Switch("Ghost", "Ghost", GhostRuns.Shown),
    ];

    /// <summary>
    /// The direction is scaled by VolumeStep and added to the stored value, so one action serves
    /// both controls.
    /// </summary>
    static Stepper Volume(string name, string operation, NumberSetting setting) =>
        new(name, operation, () => SettingsScreen.Percent(Settings.Get(setting)),
            direction => Settings.Set(setting, Settings.Get(setting) + direction * PlayerSettings.VolumeStep));

    static Choice Switch(string name, string operation, SwitchSetting setting) =>
        new(name, operation, () => SettingsScreen.OnOff(Settings.Get(setting)), () => Settings.Set(setting, !Settings.Get(setting)));

    public static SettingsScreen Build(GameObject root)
    {
        var popup = Group(root, "SettingsScreen");
        popup.AddComponent<RenderCameraChecker>();
        var screen = popup.AddComponent<SettingsScreen>();
        var card = Dialog(popup, "Settings", CardSize);
        var rows = Rows();
        for (int i = 0; i < rows.Length; i++) AddRow(screen, card, rows[i], FirstRow - RowStep * i);
        // The bindings row takes the place after the last setting: with eight rows, 540 - 140 * 8
        // = -580. Its control then ends at -635 and Back begins at -660, so a ninth setting would
        // push this row onto Back unless the spacing changes.
        float controlsAt = FirstRow - RowStep * rows.Length;
        var name = Label(card, "Controls Name", "Keys and pad", new Vector2(NameX, controlsAt), NameWidth, NameSize, ScreenPalette.Note);
        name.alignment = TextAlign.Left;
        Button(card, nameof(SettingsScreen.OpenControls), "Change", new Vector2(ChoiceX, controlsAt), ChoiceSize, ScreenPalette.Secondary,
            screen.OpenControls, NameSize);
        Button(card, nameof(SettingsScreen.CloseSettings), "Back", BackAt, BackSize, ScreenPalette.Primary, screen.CloseSettings);
        // Built after the settings card so that it lies over it, and as a child of the popup, so
        // it can only show while the popup does.
        screen.controls = Controls(screen, popup);
        popup.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// CardSize; above it, the height would still be zero and Back would land at 130 instead of
    /// -730.
    /// </summary>
    static readonly Vector2 BackAt = new(0f, -CardSize.Y / 2f + 130f), BackSize = new(520f, 140f);
    /// <summary>
    /// Column centres: the first two hold keys and the last two pad buttons. The headings above
    /// them are centred on the middle of each pair, -60 and 295.
    /// </summary>
    static readonly float[] BindingX = [-150f, 30f, 210f, 380f];
    static readonly Vector2 BindingSize = new(165f, 100f);
    const float HeaderY = 560f, FirstBinding = 440f, BindingStep = 130f, BindingCaption = 40f;

    /// <summary>The card of bindings: a row per action with two keys and two pad buttons, what the last change did, a reset and back.</summary>
    static GameObject Controls(SettingsScreen screen, GameObject popup)
    {
        var layer = Group(popup, "Controls");
        var card = Dialog(layer, "Controls", CardSize);
        Label(card, "Keys", "Keys", new Vector2((BindingX[0] + BindingX[1]) / 2f, HeaderY), 340f, NameSize, ScreenPalette.Note);
        Label(card, "Pad", "Pad", new Vector2((BindingX[2] + BindingX[3]) / 2f, HeaderY), 340f, NameSize, ScreenPalette.Note);
        foreach (var action in RunControls.Actions)
        {
            // The row comes from the action's numeric value, which also indexes Names, and not
            // from its place in Actions. The values therefore have to run from zero without gaps
            // for the rows and the line below them to fit.
            float y = FirstBinding - BindingStep * (int)action;
            var name = Label(card, RunControls.Names[(int)action] + " Name", RunControls.Names[(int)action], new Vector2(-360f, y), 200f, NameSize, ScreenPalette.Note);
            name.alignment = TextAlign.Left;
            for (int column = 0; column < BindingX.Length; column++)
            {
                // With two slots per device, columns 0 and 1 are key slots 0 and 1, and columns 2
                // and 3 are pad slots 0 and 1. Both locals are declared inside the loop, so each
                // press handler keeps its own pair; capturing column itself would leave them all
                // with its final value.
                int slot = column % RunControls.Slots;
                bool pad = column >= RunControls.Slots;
                var button = Button(card, $"Bind{action}{(pad ? "Pad" : "Key")}{slot + 1}", "", new Vector2(BindingX[column], y), BindingSize,
                    ScreenPalette.Quiet, () => screen.Capture(action, slot, pad), BindingCaption);
                // The caption was made empty, so the screen gets it together with the action, slot
                // and device it stands for.
                screen.bindings.Add((CaptionOf(button), action, slot, pad));
            }
        }
        screen.said = Label(card, "Said", "", new Vector2(0f, FirstBinding - BindingStep * RunControls.Actions.Length - 20f), 880f, BindingCaption, ScreenPalette.Gold);
        Button(card, nameof(SettingsScreen.ResetControls), "Reset to defaults", new Vector2(0f, BackAt.Y + 190f), new Vector2(600f, 130f),
            ScreenPalette.Secondary, screen.ResetControls, NameSize);
        Button(card, nameof(SettingsScreen.CloseControls), "Back", BackAt, BackSize, ScreenPalette.Primary, screen.CloseControls);
        layer.SetActive(false);
        return layer;
    }

    static void AddRow(SettingsScreen screen, GameObject card, Row row, float y)
    {
        var name = Label(card, row.operation + " Name", row.name, new Vector2(NameX, y), NameWidth, NameSize, ScreenPalette.Note);
        name.alignment = TextAlign.Left;
        // A new kind of Row needs its own case here, otherwise it gets a name but no control and
        // no entry in values.
        switch (row)
        {
            case Stepper s:
                Button(card, s.operation + "Down", "-", new Vector2(DownX, y), new Vector2(StepDiameter, StepDiameter),
                    ScreenPalette.Quiet, () => screen.Change(() => s.step(-1)));
                var value = Label(card, s.operation, "", new Vector2(ValueX, y), ValueWidth, NameSize, ScreenPalette.Title);
                Button(card, s.operation + "Up", "+", new Vector2(UpX, y), new Vector2(StepDiameter, StepDiameter),
                    ScreenPalette.Quiet, () => screen.Change(() => s.step(1)));
                // The label starts empty and is paired with the function that gives its text;
                // without this entry the screen has no link from the setting to its label.
                screen.values.Add((value, s.shown));
                break;
            case Choice c:
                var button = Button(card, c.operation, "", new Vector2(ChoiceX, y), ChoiceSize, ScreenPalette.Secondary,
                    () => screen.Change(c.next), NameSize);
                screen.values.Add((button.FindChild("Caption")!.GetComponent<UiText>()!, c.shown));
                break;
        }
    }
}
