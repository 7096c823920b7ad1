namespace LaneDash.Flow;

/// <summary>The run's actions the player can give keys and pad buttons of their own.</summary>
public enum RunAction { Left, Right, Jump, Slide, Power, Pause }

/// <summary>
/// Each run action's two keys and two pad buttons, kept in settings.json. While a run plays (and on the pause
/// screen, for the pause action) a bound press is read as the key the game has always read for that action and
/// a run key bound to nothing is dropped; everywhere else, and with every binding as it ships, presses are read
/// as they are, so the menus keep their keys and replays keep what the game read.
/// </summary>
public static class RunControls
{
    public const int Slots = 2;
    public static readonly RunAction[] Actions = Enum.GetValues<RunAction>();
    public static readonly string[] Names = ["Left", "Right", "Jump", "Slide", "Power", "Pause"];

    /// <summary>What the game reads for each action.</summary>
    static readonly Key[] Reads = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.P];
    static readonly Key[][] ShippedKeys = [[Key.Left, Key.A], [Key.Right, Key.D], [Key.Up, Key.W], [Key.Down, Key.S], [Key.Space, Key.None], [Key.P, Key.None]];
    static readonly PadButton?[][] ShippedPad = [[PadButton.Left, null], [PadButton.Right, null], [PadButton.Up, null], [PadButton.Down, null], [PadButton.A, null], [PadButton.Start, null]];
    /// <summary>Keys with jobs of their own everywhere: back, press, the focus and fullscreen.</summary>
    static readonly Key[] Kept = [Key.Escape, Key.Enter, Key.Tab, Key.F11];
    const string NoneName = "";

    static readonly TextSetting[] KeySettings = Table("key", (a, s) => Name(ShippedKeys[a][s]));
    static readonly TextSetting[] PadSettings = Table("pad", (a, s) => ShippedPad[a][s]?.ToString() ?? NoneName);

    static TextSetting[] Table(string kind, Func<int, int, string> shipped) =>
        [.. Actions.SelectMany(a => Enumerable.Range(0, Slots).Select(s => new TextSetting($"{kind}.{a.ToString().ToLowerInvariant()}.{s + 1}", shipped((int)a, s))))];

    static string Name(Key k) => k == Key.None ? NoneName : k.ToString();

    public static Key KeyOf(RunAction a, int slot)
    {
        var text = Settings.Get(KeySettings[(int)a * Slots + slot]);
        return text == NoneName ? Key.None : Input.TryParseKey(text, out var k) && !Kept.Contains(k) ? k : ShippedKeys[(int)a][slot];
    }

    public static PadButton? PadOf(RunAction a, int slot)
    {
        var text = Settings.Get(PadSettings[(int)a * Slots + slot]);
        return text == NoneName ? null : Enum.TryParse<PadButton>(text, out var b) && b != PadButton.B ? b : ShippedPad[(int)a][slot];
    }

    /// <summary>How a binding shows on its button.</summary>
    public static string Shown(Key k) => k == Key.None ? "-" : k.ToString();
    public static string Shown(PadButton? b) => b is { } button ? "Pad " + button : "-";

    /// <summary>
    /// Gives the action that key in that slot. A key another binding holds changes places with this one's
    /// old key; a key with a job of its own is refused. Returns what happened, in words for the screen.
    /// </summary>
    public static string BindKey(RunAction a, int slot, Key k)
    {
        if (Kept.Contains(k)) return $"{Shown(k)} keeps its own job; pick another key";
        var old = KeyOf(a, slot);
        if (old == k) return $"{Names[(int)a]} keeps {Shown(k)}";
        string said = $"{Names[(int)a]}: {Shown(k)}";
        foreach (var other in Actions)
            for (int s = 0; s < Slots; s++)
                if ((other != a || s != slot) && KeyOf(other, s) == k)
                {
                    Settings.Set(KeySettings[(int)other * Slots + s], Name(old));
                    said = $"Swapped: {Names[(int)a]} {Shown(k)}, {Names[(int)other]} {Shown(old)}";
                }
        Settings.Set(KeySettings[(int)a * Slots + slot], Name(k));
        Install();
        return said;
    }

    /// <summary>The same for a pad button; the back button keeps its job.</summary>
    public static string BindPad(RunAction a, int slot, PadButton b)
    {
        if (b == PadButton.B) return "Pad B keeps its job as back; pick another button";
        var old = PadOf(a, slot);
        if (old == b) return $"{Names[(int)a]} keeps {Shown(b)}";
        string said = $"{Names[(int)a]}: {Shown(b)}";
        foreach (var other in Actions)
            for (int s = 0; s < Slots; s++)
                if ((other != a || s != slot) && PadOf(other, s) == b)
                {
                    Settings.Set(PadSettings[(int)other * Slots + s], old?.ToString() ?? NoneName);
                    said = $"Swapped: {Names[(int)a]} {Shown(b)}, {Names[(int)other]} {Shown(old)}";
                }
        Settings.Set(PadSettings[(int)a * Slots + slot], b.ToString());
        Install();
        return said;
    }

    public static void ResetToShipped()
    {
        foreach (var s in KeySettings.Concat(PadSettings)) Settings.Set(s, s.def);
        Install();
    }

    static bool Shipped => KeySettings.Concat(PadSettings).All(s => Settings.Get(s) == s.def);

    // the bindings in effect, read once per change so a press in a run reads no settings and allocates nothing
    static readonly Key[] boundKeys = new Key[Names.Length * Slots];
    static readonly PadButton?[] boundPads = new PadButton?[Names.Length * Slots];

    /// <summary>Puts the bindings into effect; called at each scene load and after each change. A replay plays as it was read.</summary>
    public static void Install()
    {
        foreach (var a in Actions)
            for (int s = 0; s < Slots; s++)
                (boundKeys[(int)a * Slots + s], boundPads[(int)a * Slots + s]) = (KeyOf(a, s), PadOf(a, s));
        bool remapped = !Shipped && ReplayPlayback.current == null;
        Input.keyMap = remapped ? MapKey : null;
        Input.padMap = remapped ? MapPad : null;
    }

    static bool InRun => GameManager.Instance?.currentState == GameManager.GameState.HUDController;
    static bool OnPause => GameManager.Instance?.currentState == GameManager.GameState.PAUSEMENU;

    static Key MapKey(Key k)
    {
        bool run = InRun;
        if (!run && !OnPause) return k;
        for (int i = 0; i < boundKeys.Length; i++)
            if (boundKeys[i] == k && (run || i / Slots == (int)RunAction.Pause)) return Reads[i / Slots];
        return Dropped(k, run) ? Key.None : k;
    }

    static Key MapPad(PadButton b)
    {
        bool run = InRun;
        if (!run && !OnPause) return Input.KeyOf(b);
        for (int i = 0; i < boundPads.Length; i++)
            if (boundPads[i] == b && (run || i / Slots == (int)RunAction.Pause)) return Reads[i / Slots];
        return Dropped(Input.KeyOf(b), run) ? Key.None : Input.KeyOf(b);
    }

    // a key the game reads for an action, now bound to none, does nothing in a run; on the pause screen only the pause key is remapped
    static bool Dropped(Key k, bool run)
    {
        if (!run) return k == Key.P;
        foreach (var keys in ShippedKeys)
            if (keys[0] == k || keys[1] == k) return true;
        return false;
    }

    /// <summary>The pad button a press in a pad slot stands for: a pad gives the game these keys.</summary>
    public static PadButton? PadFromKey(Key k) => k switch
    {
        Key.Up => PadButton.Up,
        Key.Down => PadButton.Down,
        Key.Left => PadButton.Left,
        Key.Right => PadButton.Right,
        Key.Space => PadButton.A,
        Key.Escape => PadButton.B,
        Key.P => PadButton.Start,
        _ => null,
    };
}
