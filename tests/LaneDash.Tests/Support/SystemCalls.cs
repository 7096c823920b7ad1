using System.Text.RegularExpressions;

namespace LaneDash.Tests.Support;

/// <summary>One system call as strace wrote it: the thread's file, its place in it, the call's name, arguments and result.</summary>
sealed record SystemCall(string thread, int index, string name, string text, string result)
{
    public bool IsRenameInto(string path) =>
        name.StartsWith("rename", StringComparison.Ordinal) && text.Contains($", \"{path}\"") && result == "0";
}

/// <summary>Reads an strace -ff trace: one file per thread, one call per line.</summary>
static partial class SystemCalls
{
    public const string Traced = "openat,rename,renameat,renameat2,fsync";

    [GeneratedRegex("""^(?<name>\w+)\((?<args>.*)\)\s+=\s+(?<result>-?\d+)""")]
    private static partial Regex Call();

    public static List<SystemCall> Read(string trace)
    {
        var calls = new List<SystemCall>();
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(trace)!, Path.GetFileName(trace) + ".*"))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var m = Call().Match(lines[i]);
                if (m.Success) calls.Add(new SystemCall(file, i, m.Groups["name"].Value, lines[i], m.Groups["result"].Value));
            }
        }
        return calls;
    }

    /// <summary>The same thread, after the call, opens the folder and syncs what it opened.</summary>
    public static bool SyncsFolderAfter(List<SystemCall> calls, SystemCall after, string folder)
    {
        var later = calls.Where(c => c.thread == after.thread && c.index > after.index).ToList();
        var open = later.FirstOrDefault(c => c.name == "openat" && c.text.Contains($"\"{folder}\",") && !c.result.StartsWith('-'));
        return open != null && later.Any(c => c.name == "fsync" && c.index > open.index && c.text.StartsWith($"fsync({open.result})") && c.result == "0");
    }
}
