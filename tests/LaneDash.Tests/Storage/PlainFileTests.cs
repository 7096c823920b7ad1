/*
 * Checks that PlainFile refuses or names whatever is not an ordinary file without ever blocking on
 * it, and that it holds reads to a size cap. The tests plant a pipe, folder or link at a name in a
 * temp directory, and the ones that could hang go through ReadSoon, which runs the read on another
 * thread and hands back its exception.
 */
namespace LaneDash.Tests.Storage;

public class PlainFileTests
{
    static readonly TimeSpan Soon = TimeSpan.FromSeconds(10);

    /// <summary>Runs a read that must not wait on anything; a pipe that held it is given a writer, so the test never hangs.</summary>
    static Exception? ReadSoon(string path, Action<string> read)
    {
        var reading = Task.Run(() => read(path));
        // Waits on the handle because Task.Wait would rethrow a failed read here, while a failure
        // is a result the callers want to inspect.
        bool ended = ((IAsyncResult)reading).AsyncWaitHandle.WaitOne(Soon);
        if (!ended)
        {
            // Opening the write end lets a reader stuck on the pipe go on, so no blocked thread
            // outlives the failed test.
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
            Assert.Fail($"reading {path} waited");
        }
        // The task wraps what the read threw in an AggregateException; the inner one is the real
        // error, and null means the read succeeded.
        return reading.Exception?.InnerException;
    }

    [Theory]
    [InlineData(Planted.Pipe, "a named pipe, a socket or a device")]
    [InlineData(Planted.Folder, "is a folder")]
    public void What_is_not_a_plain_file_is_refused_at_once_saying_what_it_is(string what, string said)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        Planted.At(path, what);

        var refused = ReadSoon(path, p => PlainFile.ReadAll(p, 1000));

        var e = Assert.IsAssignableFrom<IOException>(refused);
        Assert.Contains(said, e.Message);
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void A_link_to_an_endless_device_reads_as_the_length_it_reports_and_a_file_beyond_the_cap_is_refused()
    {
        using var dir = new TempDirectory();
        Planted.At(dir.File("zeros"), Planted.LinkToZeros);
        File.WriteAllBytes(dir.File("big"), new byte[1001]);
        File.WriteAllBytes(dir.File("fits"), new byte[1000]);

        // The device reports a length of 0, so nothing is read from it. The two files fix the cap
        // as inclusive: 1000 bytes pass, 1001 do not.
        Assert.Empty(PlainFile.ReadAll(dir.File("zeros"), 1000));
        var e = Assert.Throws<IOException>(() => PlainFile.ReadAll(dir.File("big"), 1000));
        Assert.Contains("1001 bytes", e.Message);
        Assert.Equal(1000, PlainFile.ReadAll(dir.File("fits"), 1000).Length);
    }

    [Theory]
    [InlineData(Planted.Pipe, "a named pipe, a socket or a device")]
    [InlineData(Planted.Folder, "a folder")]
    [InlineData(Planted.LinkToZeros, "a link")]
    [InlineData(Planted.LinkToFolder, "a link")]
    [InlineData("a plain file", null)]
    [InlineData("nothing", null)]
    public void What_stands_at_a_name_is_told_without_waiting_or_following_a_link(string what, string? told)
    {
        using var dir = new TempDirectory();
        var path = dir.File("lanedash.lock");
        if (what == "a plain file") File.WriteAllText(path, "");
        else if (what != "nothing") Planted.At(path, what);

        string? oddity = null;
        // Null here means the call ended without throwing, so the value it stored in oddity can be
        // compared next.
        Assert.Null(ReadSoon(path, p => oddity = PlainFile.Oddity(p)));

        Assert.Equal(told, oddity);
    }
}
