using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Audio;

/// <summary>Opens the audio device once; without one the game runs silent rather than failing.</summary>
static class AudioDevice
{
    public const string UnavailableMessage = "Audio device unavailable; running silent";

    /// <summary>The device's backend, or null when there is no device; the caller says so once the log is open.</summary>
    public static RaylibAudioBackend? Open()
    {
        // the caller's one line says it all; the device layer's own warnings would repeat it many times over
        SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(InitAudioDevice);
        SetTraceLogLevel(TraceLogLevel.Warning);
        return IsAudioDeviceReady() ? new RaylibAudioBackend() : null;
    }
}
