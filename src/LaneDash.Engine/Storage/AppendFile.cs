namespace LaneDash.Engine;

/// <summary>Opens a data folder's file for appending without ever writing through a link standing at its name.</summary>
internal static class AppendFile
{
    public static FileStream Open(string path)
    {
        try
        {
            // created new, the name cannot be a link: exclusive creation refuses one, dangling or not
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        catch (IOException) when (File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            // there already: appended to below, unless it is a link
        }
        if (new FileInfo(path).LinkTarget is not null)
            throw new IOException($"{path} is a link, and the game writes no file through a link");
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }
}
