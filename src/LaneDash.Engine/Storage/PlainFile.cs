using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LaneDash.Engine;

/// <summary>
/// Opens a file the game reads only when it is a plain file. A named pipe would hold the open until someone
/// writes to it, for good and deaf to quit signals, and a device never ends, so neither is read. On Unix the
/// file is opened without waiting and refused when it cannot seek, which is what a pipe, a socket or a
/// terminal shows; a seeking device reads as the length it reports, none.
/// </summary>
public static class PlainFile
{
    /// <summary>Opens the file for reading; throws an <see cref="IOException"/> saying what stands there when it is not a plain file.</summary>
    public static FileStream OpenRead(string path)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a file");
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var handle = Open(path);
        if (Seek(handle, 0, SeekCurrent) < 0)
        {
            handle.Dispose();
            throw new IOException($"{path} is {Special}, not a file");
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 4096);
    }

    /// <summary>
    /// The whole file as it stood when opened. One larger than <paramref name="maxBytes"/> is refused with an
    /// <see cref="IOException"/>: no file the game keeps grows that big, so it is damage, and reading it could fill the memory.
    /// </summary>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = OpenRead(path);
        long length = stream.Length;
        if (length > maxBytes)
            throw new IOException($"{path} holds {length} bytes, more than the {maxBytes} it can hold");
        var contents = new byte[length];
        stream.ReadExactly(contents);
        return contents;
    }

    /// <summary>
    /// What stands at the name when it is not a plain file the game may open: "a link", "a folder", a pipe or a
    /// device, or a file it may not open. Null for a plain file, or for nothing at all. Follows no link.
    /// </summary>
    public static string? Oddity(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return "a link";
        if (Directory.Exists(path))
            return "a folder";
        if (!info.Exists || OperatingSystem.IsWindows())
            return null;
        try
        {
            OpenRead(path).Dispose();
            return null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "a file the game may not open";
        }
        catch (IOException)
        {
            return Special;
        }
    }

    const string Special = "a named pipe, a socket or a device";
    const int SeekCurrent = 1;
    const int NoPermission = 1, NoSuchFile = 2, NoDevice = 6, NoAccess = 13;

    static SafeFileHandle Open(string path)
    {
        // without waiting: a pipe opened for reading with no writer would block here
        int flags = OperatingSystem.IsMacOS() ? 0x4 | 0x1000000 : 0x800 | 0x80000; // O_NONBLOCK | O_CLOEXEC
        int descriptor = OpenFile(path, flags);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        int error = Marshal.GetLastPInvokeError();
        string why = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}";
        throw error switch
        {
            NoSuchFile => new FileNotFoundException(why, path),
            NoAccess or NoPermission => new UnauthorizedAccessException(why),
            // what a socket answers
            NoDevice => new IOException($"{path} is {Special}, not a file"),
            _ => new IOException(why),
        };
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "lseek", SetLastError = true)]
    static extern long Seek(SafeFileHandle descriptor, long offset, int whence);
}
