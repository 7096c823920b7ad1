using LaneDash.Tests.Storage;

namespace LaneDash.Tests.Services;

[Collection(ProcessWideState.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempDirectory temp = new();
    private readonly TextWriter savedOut = Console.Out;
    private readonly StringWriter stdout = new();

    public LogTests()
    {
        Console.SetOut(stdout);
        Log.Clear();
    }

    public void Dispose()
    {
        Log.Close();
        Console.SetOut(savedOut);
        temp.Dispose();
    }

    private string LogFile => temp.File(Log.FileName);

    private string[] StdoutLines => stdout.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_line_goes_to_stdout_memory_and_the_file_until_closed()
    {
        Log.Open(temp.Path);
        Log.Line("first");
        Log.Close();
        Log.Line("after close");

        Assert.Equal(["first", "after close"], StdoutLines);
        Assert.Equal(["first", "after close"], Log.Lines);
        Assert.Equal("first\n", File.ReadAllText(LogFile));
    }

    [Fact]
    public void Null_directory_logs_to_stdout_only()
    {
        Log.Open(null);
        Log.Line("hello");

        Assert.Equal(["hello"], StdoutLines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Rotates_at_one_mebibyte_replacing_the_older_file_and_losing_no_line()
    {
        File.WriteAllText(LogFile + ".1", "old rotation\n");
        Log.Open(temp.Path);
        var lines = Enumerable.Range(0, 1200).Select(i => $"{i:D5} {new string('x', 1000)}").ToArray();
        foreach (var line in lines)
            Log.Line(line);
        Log.Close();

        var rotated = File.ReadAllLines(LogFile + ".1");
        var current = File.ReadAllLines(LogFile);
        Assert.Equal(lines, rotated.Concat(current));
        Assert.InRange(new FileInfo(LogFile + ".1").Length, Log.RotateAtBytes, Log.RotateAtBytes + 1100);
        Assert.True(new FileInfo(LogFile).Length < Log.RotateAtBytes);
    }

    [Fact]
    public void Memory_keeps_only_the_most_recent_lines()
    {
        for (var i = 0; i < Log.MaxLinesInMemory + 7; i++)
            Log.Line(i.ToString());

        var kept = Log.Lines;
        Assert.Equal(Log.MaxLinesInMemory, kept.Count);
        Assert.Equal("7", kept[0]);
        Assert.Equal((Log.MaxLinesInMemory + 6).ToString(), kept[^1]);
    }

    [Fact]
    public void Lines_from_many_threads_all_arrive_whole()
    {
        Log.Open(temp.Path);
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
                Log.Line($"thread {t} line {i}");
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Log.Close();

        var expected = Enumerable.Range(0, 4).SelectMany(t => Enumerable.Range(0, 500).Select(i => $"thread {t} line {i}")).Order();
        Assert.Equal(expected, Log.Lines.Order());
        Assert.Equal(expected, File.ReadAllLines(LogFile).Order());
    }

    // A directory where a file must go makes opening or rotating fail.
    [Theory]
    [InlineData(Log.FileName)]
    [InlineData(Log.FileName + ".1")]
    public void A_failing_file_turns_file_logging_off_with_one_line_and_logging_goes_on(string blocked)
    {
        Directory.CreateDirectory(Path.Combine(temp.File(blocked), "keep"));
        Log.Open(temp.Path);
        var lines = Enumerable.Range(0, 1200).Select(i => $"{i:D5} {new string('y', 1000)}").ToArray();
        foreach (var line in lines)
            Log.Line(line);

        var stdout = StdoutLines;
        var why = Assert.Single(stdout, l => l.Contains("disabled"));
        Assert.Contains(temp.Path, why);
        Assert.Equal(lines, stdout.Where(l => l != why));
    }
}
