using TitanEscape.Engine;
using TitanEscape.Engine.UI;

namespace TitanEscape.Render.Ui;

/// <summary>
/// Draws the canvases of an engine over the 3D view. Call <see cref="Draw"/> once a frame on the window thread,
/// between BeginDrawing and EndDrawing, after the 3D pass (outside any 3D mode). Fonts and textures are made on first
/// use and kept until <see cref="Unload"/> (call it before closing the window).
/// </summary>
public static class UiRenderer
{
    private static CanvasPainter? _painter;

    /// <summary>A font file to use for all text instead of the system's fonts (set before the first draw).</summary>
    public static string? FontPath { get; set; }

    /// <summary>Colours of the shortcut hint badges (and other backend-drawn decorations).</summary>
    public static WidgetTheme Theme { get; set; } = WidgetTheme.Default;

    /// <summary>
    /// Lays the canvases out for a <paramref name="screenWidth"/> × <paramref name="screenHeight"/> pixel screen and
    /// draws every active canvas in sort order.
    /// </summary>
    public static void Draw(GameEngine engine, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _painter ??= new CanvasPainter(FontPath, engine.Log);
        _painter.Draw(engine, screenWidth, screenHeight, Theme);
    }

    /// <summary>Frees fonts and textures (window thread, before the window closes).</summary>
    public static void Unload()
    {
        _painter?.Dispose();
        _painter = null;
    }
}
