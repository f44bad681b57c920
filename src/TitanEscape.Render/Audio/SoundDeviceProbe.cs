namespace TitanEscape.Render.Audio;

/// <summary>
/// Looks for a sound output before the audio library opens one: on a machine without any, the library and
/// the ALSA beneath it print a dozen lines of their own on the console. Linux only; elsewhere a device is
/// assumed.
/// </summary>
internal static class SoundDeviceProbe
{
    /// <summary>Null when a device may be there; otherwise why there is none.</summary>
    public static string? WhyNone(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        // A sound server (PulseAudio, PipeWire, JACK) may play for us without a device of our own.
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER")) || !string.IsNullOrEmpty(environment("JACK_DEFAULT_SERVER"))) return null;
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return null;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return null;
        // A user's own ALSA set-up may route sound elsewhere.
        if (environment("HOME") is { Length: > 0 } home && File.Exists(Path.Combine(home, ".asoundrc"))) return null;
        return "no /dev/snd and no sound server";
    }
}
