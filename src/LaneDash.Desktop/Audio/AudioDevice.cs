using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneDash.Desktop.Audio;

/// <summary>Opens the audio device once; without one the game runs silent rather than failing.</summary>
static class AudioDevice
{
    public const string UnavailableMessage = "Audio device unavailable; running silent";

    /// <summary>The device's backend, or null after logging that there is no device.</summary>
    public static RaylibAudioBackend? Open()
    {
        // the one line below says it all; the device layer's own warning would repeat it
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        if (IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Line(UnavailableMessage);
        return null;
    }
}
