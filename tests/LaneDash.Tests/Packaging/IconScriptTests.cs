/*
 * Runs tools/make-icon into a temporary directory and compares the PNG and ICO it draws byte for
 * byte with those under packaging, so the script's output has to be reproducible.
 */
using System.Diagnostics;

namespace LaneDash.Tests.Packaging;

public class IconScriptTests
{
    [Fact]
    public void Drawing_the_icon_again_writes_the_bytes_the_repository_keeps()
    {
        using var dir = new TempDirectory();
        var script = Process.Start(new ProcessStartInfo(Path.Combine(Repository.Root, "tools", "make-icon"), [dir.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reading to the end before waiting keeps the pipe drained; a long error text could
        // otherwise fill it and stall the script.
        string errors = script.StandardError.ReadToEnd();
        Assert.True(script.WaitForExit(60_000), "tools/make-icon did not finish within a minute");
        Assert.True(script.ExitCode == 0, $"tools/make-icon failed: {errors}");

        // a time of writing in either file would differ from the kept one's and leave the checkout changed
        foreach (var file in new[] { "lanedash.png", "lanedash.ico" })
            Assert.True(File.ReadAllBytes(dir.File(file)).SequenceEqual(File.ReadAllBytes(Path.Combine(Repository.Root, "packaging", file))),
                $"tools/make-icon drew a {file} other than packaging/{file}");
    }
}
