namespace TitanEscape.Render;

/// <summary>How to open the game window.</summary>
public sealed record WindowOptions
{
    /// <summary>Client width in pixels (1280 by default).</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Client height in pixels (720 by default).</summary>
    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Titan Escape";

    /// <summary>Start in (borderless) fullscreen; F11 and Alt+Enter toggle it.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Wait for the display's refresh when presenting (true by default).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Let the player resize the window (true by default).</summary>
    public bool Resizable { get; init; } = true;

    /// <summary>4× multisampling: smoother edges, costly on software GL (off by default).</summary>
    public bool Msaa { get; init; }

    /// <summary>
    /// Frames per second the loop is held to (60 by default; 0 runs uncapped). The stamina and power bars move a
    /// fixed step per frame, so play keeps this at 60 whatever the display's refresh; benchmarks run uncapped.
    /// </summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>A benchmark run: the loop stays uncapped whatever the display settings ask.</summary>
    public bool Benchmark { get; init; }

    /// <summary>Open the sound device (true by default; without one the game runs silently).</summary>
    public bool Audio { get; init; } = true;
}
