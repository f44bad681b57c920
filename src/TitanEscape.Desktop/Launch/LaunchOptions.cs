namespace TitanEscape.Desktop.Launch;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public int? Mission { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? ScriptPath { get; init; }
    public string? DataDir { get; init; }
    public string Host { get; init; } = "demo";
    public string? DumpStatePath { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? BenchPath { get; init; }

    /// <summary>Where <c>--draw-list</c> writes the last frame's draw calls (window mode).</summary>
    public string? DrawListPath { get; init; }
    public int? Seed { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>True when <c>--size</c> was given: it then wins over the saved window size, for this run.</summary>
    public bool SizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;

    /// <summary>Window mode: each frame advances the game 1/60 s whatever the real time, as headless runs do.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Headless: frames are held to the wall clock instead of running as fast as they can.</summary>
    public bool RealTime { get; init; }
    public string? LogPath { get; init; }
    public bool Verbose { get; init; }
    public string? ProbeUrl { get; init; }

    /// <summary>How the stand-in ad networks answer (<c>--ad-networks</c>); every one fills by default.</summary>
    public Platform.AdNetworks.AdAnswerPlan AdNetworks { get; init; } = Platform.AdNetworks.AdAnswerPlan.AllLoaded;

    /// <summary>The date the game believes it is (<c>--today</c>); null follows the system clock.</summary>
    public DateOnly? Today { get; init; }

    /// <summary>The <c>--variant</c> boot scene, or null for the build setting.</summary>
    public Platform.BootVariant? Variant { get; init; }

    /// <summary><c>--autoplay</c>: the autopilot plays the started mission to its end (the time limit is <see cref="Seconds"/>).</summary>
    public bool Autoplay { get; init; }

    /// <summary><c>--autoplay-missions K</c>: after each win Next is pressed and the mission it loads played too, K in all.</summary>
    public int AutoplayMissions { get; init; } = 1;

    /// <summary><c>--matrix FILE</c>: every mission of the file autoplayed in its own process, and the table printed.</summary>
    public string? MatrixPath { get; init; }

    /// <summary><c>--matrix-report FILE</c>: where the matrix's table is also written as a Markdown page.</summary>
    public string? MatrixReportPath { get; init; }

    /// <summary><c>--jam NAME</c> (repeatable): objects whose colliders stay off, a deliberate fault for testing.</summary>
    public IReadOnlyList<string> Jam { get; init; } = [];
}
