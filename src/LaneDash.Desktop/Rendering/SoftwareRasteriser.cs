using System.Globalization;
using System.Runtime.InteropServices;

namespace LaneDash.Desktop.Rendering;

/// <summary>
/// How many threads Mesa's software rasteriser draws with, set before the first window opens. Left to itself it takes
/// one for every core, and this game's frames are too small to share among that many: waking and joining them costs
/// more than the extra threads draw, in the window's clear as much as in the scene. Fewer threads take less CPU
/// time a frame for the same pictures, but a big window's frame then takes longer to draw: six keep it about as much
/// slower than a small one's as a thread a core does. A count the player set is kept, and other drivers ignore it.
/// </summary>
static partial class SoftwareRasteriser
{
    const string Variable = "LP_NUM_THREADS";
    public const int Threads = 6;

    public static void ShareFrames()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        // the driver reads the process's own environment, which the runtime's copy does not reach
        SetEnv(Variable, ThreadsFor(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), 0);
    }

    /// <summary>Never more threads than cores.</summary>
    public static int ThreadsFor(int cores) => Math.Clamp(cores, 1, Threads);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
