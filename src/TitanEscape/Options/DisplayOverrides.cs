using TitanEscape.Engine.Rendering;

namespace TitanEscape.Options;

/// <summary>What this run's command line asks of the display over the saved options (never saved).</summary>
public sealed record DisplayOverrides
{
    /// <summary>A window size asked for (<c>--size</c>), or null.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>True for <c>--fullscreen</c>.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>True for <c>--no-vsync</c>.</summary>
    public bool NoVSync { get; init; }

    public void ApplyTo(DisplaySettings display)
    {
        ArgumentNullException.ThrowIfNull(display);
        if (Size is { } size) display.SetWindowSize(size.Width, size.Height);
        if (Fullscreen) display.Fullscreen = true;
        if (NoVSync) display.VSync = false;
    }
}
