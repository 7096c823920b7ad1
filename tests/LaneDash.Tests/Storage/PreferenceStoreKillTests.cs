/*
 * Kills a separate process again and again while it saves, to show that a save reaches the disk
 * whole or not at all. StartProbe launches the probe on the test's folder and returns once it
 * prints "ready"; the test then waits briefly, kills it and parses the file. All rounds share one
 * folder, so each probe goes on from what the last one left.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace LaneDash.Tests.Storage;

public sealed class PreferenceStoreKillTests
{
    private static readonly string ProbePath = typeof(PreferenceStoreKillTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "PrefsProbePath").Value!;

    [Fact]
    public void A_process_killed_mid_save_leaves_a_complete_snapshot()
    {
        using var temp = new TempDirectory();
        var prefsPath = temp.File(PreferenceStore.FileName);
        var random = new Random(20240611);
        var lastCounter = 0;

        for (var round = 0; round < 20; round++)
        {
            using (var probe = StartProbe(temp.Path))
            {
                Thread.Sleep(random.Next(0, 40));
                probe.Kill(entireProcessTree: true);
                probe.WaitForExit();
            }

            // Read as an outside tool would, before any store gets to tidy up.
            using var file = JsonDocument.Parse(File.ReadAllBytes(prefsPath));
            var entries = file.RootElement.GetProperty("entries");
            var a = entries.GetProperty("a").GetProperty("int").GetInt32();
            var b = entries.GetProperty("b").GetProperty("int").GetInt32();
            // Equal counters show that both values come from one snapshot.
            Assert.Equal(a, b);
            // Strictly greater, so each round must have saved something new.
            Assert.True(a > lastCounter, $"round {round}: counter went from {lastCounter} to {a}");
            lastCounter = a;
        }
    }

    private static Process StartProbe(string dataDirectory)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(ProbePath);
        start.ArgumentList.Add(dataDirectory);
        var probe = Process.Start(start)!;
        var ready = probe.StandardOutput.ReadLineAsync();
        // A probe that exits early yields null here, which fails at once instead of after 60
        // seconds.
        if (!ready.Wait(TimeSpan.FromSeconds(60)) || ready.Result != "ready")
        {
            probe.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"Probe {ProbePath} did not start saving.");
        }
        return probe;
    }
}
