namespace TitanEscape.Platform;

/// <summary>What the executable passes to <see cref="GameBootstrap.Install"/> from its command line.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>The <c>--host</c> text: "none", "demo" (the default) or "tcp:127.0.0.1:PORT".</summary>
    public string Host { get; init; } = "demo";

    /// <summary>The <c>--data-dir</c> folder; when set it becomes the persistent-data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The <c>--mission</c> index, set as the mission index before the first scene.</summary>
    public int? MissionIndex { get; init; }

    /// <summary>The <c>--scene</c> the run starts in (name or build index); a place with its own progress plays <see cref="MissionIndex"/> there.</summary>
    public string? StartScene { get; init; }

    /// <summary>Overrides the connectivity probe's address (tests point it at a local file).</summary>
    public string? ConnectivityProbeUrl { get; init; }

    /// <summary>Overrides whether URLs are handed to the system opener (the build setting decides otherwise).</summary>
    public bool? OpenUrlsWithSystem { get; init; }

    /// <summary>Overrides the channel settings JSON of the demo host.</summary>
    public string? DemoChannelSettings { get; init; }

    /// <summary>The <c>--variant</c> boot scene; the build setting decides when null.</summary>
    public BootVariant? Variant { get; init; }

    /// <summary>Build settings to use instead of the shipped ones (tests).</summary>
    public GameBuildSettings? Settings { get; init; }
}
