using System.Globalization;

namespace LaneDash.Engine;

/// <summary>
/// Damaged files of the data folder (the profile, or whatever stood at the lock's name) kept beside it, each under
/// a name of its own (to the millisecond, with a number added when that is taken), the newest <see cref="Kept"/> of them.
/// </summary>
internal static class DamagedCopies
{
    public const string Suffix = ".corrupt-";
    public const int Kept = 10;

    /// <summary>Moves the file (or a folder standing in its place) aside; returns where it went.</summary>
    public static string MoveAside(string path)
    {
        var aside = FreeName(path);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside, overwrite: false);
        Prune(path, aside);
        return aside;
    }

    /// <summary>Writes a copy of the file as it was read; returns a sentence saying where, or that it could not.</summary>
    public static string Keep(string path, byte[] contents)
    {
        try
        {
            var copy = FreeName(path);
            using (var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(contents);
            Prune(path, copy);
            return $"The file as it was is kept in {copy}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"No copy of the file as it was could be kept ({e.Message}).";
        }
    }

    private static string FreeName(string path)
    {
        var stamp = path + Suffix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = stamp;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = $"{stamp}-{n}";
        return name;
    }

    /// <summary>
    /// Deletes the copies beyond <see cref="Kept"/> that were changed longest ago, never <paramref name="made"/>, the one
    /// just kept: a name tells the time of a clock that may have run fast, and a file moved aside keeps the time it was last
    /// written. Folders moved aside are left to the player.
    /// </summary>
    private static void Prune(string path, string made)
    {
        var folder = Path.GetDirectoryName(path)!;
        var others = Directory.GetFiles(folder, Path.GetFileName(path) + Suffix + "*").Where(copy => copy != made)
            .OrderByDescending(File.GetLastWriteTimeUtc).ThenByDescending(copy => copy, StringComparer.Ordinal).ToList();
        foreach (var old in others.Skip(Kept - 1))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // an old copy that stays costs only its space
            }
        }
    }
}
