namespace LaneDash.Flow;

/// <summary>
/// What the player can set on the settings screen, kept in settings.json. Every default leaves the game as it
/// plays without the screen.
/// </summary>
public static class PlayerSettings
{
    public const int VolumeStep = 10;
    public static readonly int[] TextSizes = [100, 125, 150];

    public static readonly NumberSetting MusicVolume = new("musicvolume", 100, 0, 100);
    public static readonly NumberSetting EffectsVolume = new("effectsvolume", 100, 0, 100);
    public static readonly NumberSetting TextSize = new("textsize", 100, 100, 150);
    public static readonly SwitchSetting ReducedMotion = new("reducedmotion", false);
    public static readonly SwitchSetting Captions = new("captions", false);

    /// <summary>No shake, flash, streaks or widening of the view, and small particles.</summary>
    public static bool reducedMotion => Settings.Get(ReducedMotion);

    /// <summary>A line of text for the cues that tell something by sound.</summary>
    public static bool captions => Settings.Get(Captions);

    /// <summary>Puts the volumes and the text size into effect; called at each scene load and after each change.</summary>
    public static void Apply(World world)
    {
        Audio.SetLevels(world, Settings.Get(MusicVolume) / 100f, Settings.Get(EffectsVolume) / 100f);
        TextMetrics.textScale = Settings.Get(TextSize) / 100f;
        RunControls.Install();
    }

    /// <summary>The next of <paramref name="steps"/> after the setting's value, back to the first after the last.</summary>
    public static int NextStep(NumberSetting s, int[] steps)
    {
        int now = Settings.Get(s);
        foreach (var step in steps)
            if (step > now) return step;
        return steps[0];
    }
}
