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
    const float StepDiameter = 110f, DownX = 160f, UpX = 410f, ValueX = 285f, ValueWidth = 140f;
    static readonly Vector2 ChoiceSize = new(360f, 110f);
    const float ChoiceX = 285f;

    /// <summary>A row: its name, the operation names of its controls, how it shows its value, and what a press does.</summary>
    abstract record Row(string name, string operation, Func<string> shown);
    sealed record Stepper(string name, string operation, Func<string> shown, Action<int> step) : Row(name, operation, shown);
    sealed record Choice(string name, string operation, Func<string> shown, Action next) : Row(name, operation, shown);

    static Row[] Rows() =>
    [
        Volume("Music", "Music", PlayerSettings.MusicVolume),
        Volume("Effects", "Effects", PlayerSettings.EffectsVolume),
        new Choice("Text size", "TextSize", () => SettingsScreen.Percent(Settings.Get(PlayerSettings.TextSize)),
            () => Settings.Set(PlayerSettings.TextSize, PlayerSettings.NextStep(PlayerSettings.TextSize, PlayerSettings.TextSizes))),
        Switch("Reduced motion", "ReducedMotion", PlayerSettings.ReducedMotion),
        Switch("Forgiving jumps", "ForgivingJumps", Assists.ForgivingJumps),
        new Choice("Game speed", "GameSpeed", () => SettingsScreen.Percent(Settings.Get(Assists.GameSpeed)),
            () => Settings.Set(Assists.GameSpeed, Settings.Get(Assists.GameSpeed) == Assists.FullSpeed ? Assists.SlowerSpeed : Assists.FullSpeed)),
        Switch("Ghost", "Ghost", GhostRuns.Shown),
    ];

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
        Button(card, nameof(SettingsScreen.CloseSettings), "Back", new Vector2(0f, -CardSize.Y / 2f + 130f), new Vector2(520f, 140f),
            ScreenPalette.Primary, screen.CloseSettings);
        popup.SetActive(false);
        return screen;
    }

    static void AddRow(SettingsScreen screen, GameObject card, Row row, float y)
    {
        var name = Label(card, row.operation + " Name", row.name, new Vector2(NameX, y), NameWidth, NameSize, ScreenPalette.Note);
        name.alignment = TextAlign.Left;
        switch (row)
        {
            case Stepper s:
                Button(card, s.operation + "Down", "-", new Vector2(DownX, y), new Vector2(StepDiameter, StepDiameter),
                    ScreenPalette.Quiet, () => screen.Change(() => s.step(-1)));
                var value = Label(card, s.operation, "", new Vector2(ValueX, y), ValueWidth, NameSize, ScreenPalette.Title);
                Button(card, s.operation + "Up", "+", new Vector2(UpX, y), new Vector2(StepDiameter, StepDiameter),
                    ScreenPalette.Quiet, () => screen.Change(() => s.step(1)));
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
