namespace LaneDash.Engine;

/// <summary>Where the game keeps preferences and its log.</summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "LANEDASH_DATA_DIR";

    /// <summary>
    /// The command-line directory if given, else <see cref="EnvironmentVariable"/>, else the
    /// user's local application data folder. Creates it and returns its full path.
    /// </summary>
    public static string Resolve(string? commandLineDir)
    {
        var full = Choose(commandLineDir);
        Directory.CreateDirectory(full);
        return full;
    }

    /// <summary>The full path of the folder <see cref="Resolve"/> would use, without creating it.</summary>
    public static string Choose(string? commandLineDir)
    {
        var chosen = NonEmpty(commandLineDir)
            ?? NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
            ?? Path.Combine(
                // DoNotVerify: on a fresh account the folder may not exist yet; Resolve creates it.
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "LaneDash");
        return Path.GetFullPath(chosen);
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
