namespace LaneDash.Engine;

/// <summary>One entry of settings.json: its key, and the value the game uses while the file holds none it can use.</summary>
public abstract record Setting(string key);

/// <summary>A whole number kept within <paramref name="min"/> to <paramref name="max"/>.</summary>
public sealed record NumberSetting(string key, int def, int min, int max) : Setting(key);

/// <summary>On or off, kept as 1 or 0.</summary>
public sealed record SwitchSetting(string key, bool def) : Setting(key);

/// <summary>A text, such as a key's name.</summary>
public sealed record TextSetting(string key, string def) : Setting(key);
