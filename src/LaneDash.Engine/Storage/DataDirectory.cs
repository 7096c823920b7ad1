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
        var chosen = NonEmpty(commandLineDir)
            ?? NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
            ?? Path.Combine(
                // DoNotVerify: on a fresh account the folder may not exist yet, and we create it below.
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "LaneDash");
        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
