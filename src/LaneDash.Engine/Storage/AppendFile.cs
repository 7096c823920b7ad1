namespace LaneDash.Engine;

/// <summary>
/// Appends whole lines to a data folder's file, never through a link or into a pipe standing at its name,
/// and never leaving half a line behind when the disk fills.
/// </summary>
internal static class AppendFile
{
    public static FileStream Open(string path)
    {
        try
        {
            // created new, the name cannot be a link: exclusive creation refuses one, dangling or not
            return Unbuffered(path, FileMode.CreateNew);
        }
        catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            // there already: appended to below, if it is a plain file
        }
        // a pipe would hold the open until something reads it
        if (PlainFile.Oddity(path) is { } odd)
            throw new IOException($"{path} is {odd}, and the game writes only to a plain file");
        return Unbuffered(path, FileMode.Append);
    }

    /// <summary>Writes the line in one go or not at all: a write the disk refused halfway is cut off again before it throws.</summary>
    public static void WriteLine(FileStream file, ReadOnlySpan<byte> line)
    {
        long end = file.Position;
        try
        {
            file.Write(line);
        }
        catch (IOException)
        {
            try
            {
                file.SetLength(end);
            }
            catch (IOException)
            {
                // the file refuses even that; the next line starts after the torn one
            }
            throw;
        }
    }

    // each line goes to the system as it is written, so a failure is known at the line that failed
    static FileStream Unbuffered(string path, FileMode mode) => new(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
