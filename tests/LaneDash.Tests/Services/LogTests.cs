/*
 * Exercises Log from the outside: which of memory, file, stdout and stderr a line reaches, how the
 * file rotates, and what happens while it cannot be written. Log is static, so the class joins the
 * collection for process-wide state, and each test starts with cleared lines and captured console
 * writers that Dispose puts back. Lines are written on another thread, so a test calls Close or
 * Flush before it reads the file.
 */
namespace LaneDash.Tests.Services;

[Collection(ProcessWideState.Name)]
public sealed class LogTests : IDisposable
{
    private readonly TempDirectory temp = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these hold the real console writers
    /// and not the replacements.
    /// </summary>
    private readonly TextWriter savedOut = Console.Out, savedError = Console.Error;
    private readonly StringWriter stdout = new(), stderr = new();

    public LogTests()
    {
        Console.SetOut(stdout);
        Console.SetError(stderr);
        // Many tests compare the whole of Log.Lines, so lines left by earlier tests must go.
        Log.Clear();
    }

    public void Dispose()
    {
        // Closing comes first, while the directory still exists and the console is still captured,
        // so pending lines reach neither a deleted folder nor the real terminal.
        Log.Close();
        Log.echo = false;
        Console.SetOut(savedOut);
        Console.SetError(savedError);
        temp.Dispose();
    }

    private string LogFile => temp.File(Log.FileName);

    private string[] StdoutLines => Lines(stdout);

    /// <summary>
    /// Console lines end with the platform's newline, while the log file uses a bare line feed
    /// everywhere, which is why the file is compared with \n.
    /// </summary>
    private static string[] Lines(StringWriter w) => w.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_line_goes_to_memory_and_the_file_until_closed_and_to_stdout_only_while_echoed()
    {
        Log.Open(temp.Path);
        Log.Line("quiet");
        Log.echo = true;
        Log.Line("echoed");
        Log.Close();
        // Nothing flushes after this line, yet its echo is expected at once, so a closed log must
        // have written to stdout by the time Line returns.
        Log.Line("after close");

        Assert.Equal(["echoed", "after close"], StdoutLines);
        Assert.Empty(Lines(stderr));
        Assert.Equal(["quiet", "echoed", "after close"], Log.Lines);
        Assert.Equal("quiet\nechoed\n", File.ReadAllText(LogFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_is_logged_and_reaches_the_terminal_once(bool echo)
    {
        Log.echo = echo;
        Log.Open(temp.Path);
        Log.Notice("running silent");
        Log.Close();

        // The echo picks the stream: stdout with it on, stderr with it off. The other one must
        // stay empty, or the user would read the notice twice.
        Assert.Equal(["running silent"], Lines(echo ? stdout : stderr));
        Assert.Empty(Lines(echo ? stderr : stdout));
        Assert.Equal("running silent\n", File.ReadAllText(LogFile));
    }

    [Fact]
    public void Lines_logged_before_the_file_opens_reach_it_once_after_its_first_line()
    {
        Log.Line("window settings unreadable");
        Log.Open(temp.Path, "launched");
        Log.Line("playing");
        Log.Close();
        // The second opening appends to the same file and must not write the earlier lines again,
        // though they are still in memory.
        Log.Open(temp.Path, "launched again");
        Log.Close();

        Assert.Equal("launched\nwindow settings unreadable\nplaying\nlaunched again\n", File.ReadAllText(LogFile));
        Assert.Empty(StdoutLines);
    }

    [NeedsSmallDiskFact]
    public void A_disk_that_fills_up_leaves_whole_lines_in_the_file_and_no_torn_one()
    {
        using var disk = new SmallDisk(64);
        // the disk's free room ends at no line's end
        File.WriteAllBytes(Path.Combine(disk.path, "filler"), new byte[40_000]);
        Log.Open(disk.path);
        // Each line takes 96 to 102 bytes with its line feed, about 99 kB in all, which has to be
        // more than the disk has left. The changing lengths keep line ends from falling at regular
        // offsets.
        var lines = Enumerable.Range(0, 1000).Select(i => $"{i:D4} {new string('x', 90 + i % 7)}").ToArray();
        foreach (var line in lines)
            Log.Line(line);
        Log.Flush();

        var written = File.ReadAllText(Path.Combine(disk.path, Log.FileName));
        Assert.EndsWith("\n", written);
        var kept = written.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // At least one line must have fitted and at least one must not, otherwise the disk never
        // filled and the test shows nothing.
        Assert.InRange(kept.Length, 1, lines.Length - 1);
        Assert.Equal(lines.Take(kept.Length), kept);
        // The disk is disposed as this method ends, before the class's Dispose runs, so the log
        // has to let go of its file here.
        Log.Close();
    }

    [Fact]
    public void Null_directory_logs_to_memory_only()
    {
        Log.Open(null);
        Log.Line("hello");

        Assert.Equal(["hello"], Log.Lines);
        Assert.Empty(StdoutLines);
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void Rotates_at_one_mebibyte_replacing_the_older_file_and_losing_no_line()
    {
        File.WriteAllText(LogFile + ".1", "old rotation\n");
        Log.Open(temp.Path);
        // A line is 1007 bytes with its line feed. With a limit of 1,048,576 bytes, the 1042nd
        // line crosses it at 1,049,294, and the other 158 lines go to the new file, so there is
        // exactly one rotation.
        var lines = Enumerable.Range(0, 1200).Select(i => $"{i:D5} {new string('x', 1000)}").ToArray();
        foreach (var line in lines)
            Log.Line(line);
        Log.Close();

        var rotated = File.ReadAllLines(LogFile + ".1");
        var current = File.ReadAllLines(LogFile);
        Assert.Equal(lines, rotated.Concat(current));
        // Rotation follows the line that reaches the limit, so the older file may exceed it by up
        // to one line; 1100 leaves room for that.
        Assert.InRange(new FileInfo(LogFile + ".1").Length, Log.RotateAtBytes, Log.RotateAtBytes + 1100);
        Assert.True(new FileInfo(LogFile).Length < Log.RotateAtBytes);
    }

    [Fact]
    public void Memory_keeps_only_the_most_recent_lines()
    {
        // Numbers 0 to 6 are pushed out, which leaves 7 as the oldest line.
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

        // Threads interleave freely, so both sides are sorted. The 2000 lines must fit within
        // Log.MaxLinesInMemory for the memory check to hold.
        var expected = Enumerable.Range(0, 4).SelectMany(t => Enumerable.Range(0, 500).Select(i => $"thread {t} line {i}")).Order();
        Assert.Equal(expected, Log.Lines.Order());
        Assert.Equal(expected, File.ReadAllLines(LogFile).Order());
    }

    // A directory where a file must go makes opening or rotating fail, as a full disk would.
    [Theory]
    [InlineData(Log.FileName)]
    [InlineData(Log.FileName + ".1")]
    public void After_a_failed_write_the_lines_wait_in_memory_and_reach_the_file_once_it_takes_them(string blocked)
    {
        var blocker = Directory.CreateDirectory(temp.File(blocked));
        // A directory with something in it cannot be removed by a plain delete, so the log cannot
        // clear the obstacle itself.
        File.WriteAllText(Path.Combine(blocker.FullName, "keep"), "");
        Log.echo = true;
        Log.Open(temp.Path);
        // More than one mebibyte, so that the case blocking the .1 name does get as far as
        // rotating.
        var lines = Enumerable.Range(0, 1200).Select(i => $"{i:D5} {new string('y', 1000)}").ToArray();
        foreach (var line in lines)
            Log.Line(line);
        Log.Flush();

        var meantime = StdoutLines;
        // The failure is reported once, not for each line that could not be written.
        var why = Assert.Single(meantime, l => l.Contains("Could not write the log file"));
        Assert.Contains(temp.Path, why);
        Assert.Equal(lines, meantime.Where(l => l != why));

        blocker.Delete(recursive: true);
        Log.Line("saved again");
        Assert.True(SpinWait.SpinUntil(() => FileLines().Contains("saved again"), TimeSpan.FromSeconds(20)), "the log never wrote its file again");
        Log.Close();
        var written = FileLines();
        // The failure report was logged like any other line, so it stands in the file at the same
        // place as on stdout.
        Assert.Equal([.. meantime, "saved again"], written.Where(l => !l.StartsWith("Wrote the log file")));
        Assert.Single(written, l => l.StartsWith($"Wrote the log file {LogFile} again"));
    }

    [Fact]
    public void A_log_file_that_takes_writes_again_as_the_log_closes_says_so_in_itself()
    {
        var blocker = Directory.CreateDirectory(temp.File(Log.FileName));
        Log.Open(temp.Path);
        Log.Line("kept in memory");
        // Forces the failing attempt now; without it the directory could be gone before the first
        // write, and there would be no failure to report.
        Log.Flush();
        blocker.Delete();

        Log.Close();

        var written = File.ReadAllLines(LogFile);
        Assert.Equal(3, written.Length);
        Assert.Equal("kept in memory", written[0]);
        Assert.StartsWith($"Could not write the log file {LogFile}", written[1]);
        Assert.Equal($"Wrote the log file {LogFile} again.", written[2]);
    }

    [Fact]
    public void Lines_are_written_off_the_thread_that_logs_them()
    {
        Log.echo = true;
        Log.Open(temp.Path);
        var writers = new HashSet<int>();
        var console = new ThreadRecordingWriter(writers);
        Console.SetOut(console);
        Log.Line("from the frame thread");
        Log.Flush();

        Assert.DoesNotContain(Environment.CurrentManagedThreadId, writers);
        Assert.Equal("from the frame thread\n", File.ReadAllText(LogFile));
    }

    private string[] FileLines()
    {
        // The rotated file holds the older lines, so it goes first to keep the order in which they
        // were logged.
        var all = File.Exists(LogFile + ".1") ? File.ReadAllLines(LogFile + ".1") : [];
        return File.Exists(LogFile) ? [.. all, .. File.ReadAllLines(LogFile)] : all;
    }

    private sealed class ThreadRecordingWriter(HashSet<int> threads) : StringWriter
    {
        public override void WriteLine(string? value)
        {
            lock (threads)
                threads.Add(Environment.CurrentManagedThreadId);
            base.WriteLine(value);
        }
    }
}
