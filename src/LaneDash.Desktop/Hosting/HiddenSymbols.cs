using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Hosting;

/// <summary>
/// Finds functions that a loaded native library builds in without exporting, by their names in the library
/// file's symbol table (ELF, so Linux only). An exported anchor function checks that file and memory agree;
/// when anything does not add up, nothing is found.
/// </summary>
static class HiddenSymbols
{
    const uint SymbolTable = 2;

    /// <param name="library">the file name of the loaded library, for example libraylib.so</param>
    public static bool TryFind(string library, string anchor, string[] names, out nint[] addresses)
    {
        addresses = new nint[names.Length];
        if (!OperatingSystem.IsLinux() || !TryLoadedFile(library, out string path, out long loadBase)) return false;
        try
        {
            var values = Values(File.ReadAllBytes(path), [anchor, .. names]);
            if (values[0] == 0 || !NativeLibrary.TryLoad(path, out var handle)
                || !NativeLibrary.TryGetExport(handle, anchor, out var exported) || exported != (nint)(loadBase + values[0]))
                return false;
            for (int i = 0; i < names.Length; i++)
            {
                if (values[i + 1] == 0) return false;
                addresses[i] = (nint)(loadBase + values[i + 1]);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>The mapped file and the address its first byte is mapped at, from the process's own map.</summary>
    static bool TryLoadedFile(string library, out string path, out long loadBase)
    {
        path = "";
        loadBase = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // address-range permissions offset device inode path
            var f = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 6 || Path.GetFileName(f[5]) != library || f[2].Trim('0').Length != 0) continue;
            path = f[5];
            loadBase = long.Parse(f[0][..f[0].IndexOf('-')], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return true;
        }
        return false;
    }

    /// <summary>Each name's value (its offset from the load address) in the symbol table; 0 when missing.</summary>
    static long[] Values(byte[] elf, string[] names)
    {
        var values = new long[names.Length];
        var wanted = names.Select(System.Text.Encoding.ASCII.GetBytes).ToArray();
        var file = elf.AsSpan();
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2) return values; // 64-bit ELF
        long sections = BinaryPrimitives.ReadInt64LittleEndian(file[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        for (int s = 0; s < count; s++)
        {
            var header = file[(int)(sections + s * entrySize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var symbols = Section(file, header);
            var strings = Section(file, file[(int)(sections + BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entrySize)..]);
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbols[at..])..];
                name = name[..name.IndexOf((byte)0)];
                for (int n = 0; n < names.Length; n++)
                    if (values[n] == 0 && name.SequenceEqual(wanted[n]))
                        values[n] = BinaryPrimitives.ReadInt64LittleEndian(symbols[(at + 8)..]);
            }
        }
        return values;
    }

    static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header) =>
        file.Slice((int)BinaryPrimitives.ReadInt64LittleEndian(header[0x18..]), (int)BinaryPrimitives.ReadInt64LittleEndian(header[0x20..]));
}
