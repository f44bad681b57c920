using System.Runtime.InteropServices;

namespace TitanEscape.Render.Platform;

/// <summary>
/// Asks the X server whether it takes connections, and whether it offers OpenGL (GLX) with a window-capable
/// RGBA visual, before the window library tries: with an unreachable display, a display without GLX or a
/// depth the driver refuses, the window library does not fail cleanly (it crashes), so we check first and
/// report it in one line.
/// </summary>
internal static partial class DisplayProbe
{
    private const int GlxXRenderable = 0x8012, GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxDoubleBuffer = 5;
    private const int GlxWindowBit = 1, GlxRgbaBit = 1;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland) ? "no display: DISPLAY is not set" : null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
        if (display == IntPtr.Zero) return $"the display {x} does not answer";
        try
        {
            return WhyNoOpenGl(display, x);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static string? WhyNoOpenGl(IntPtr display, string name)
    {
        try
        {
            if (glXQueryExtension(display, out _, out _) == 0) return $"the display {name} has no OpenGL (GLX)";
            int[] wanted = [GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0];
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out int count);
            if (configs != IntPtr.Zero) XFree(configs);
            return count > 0 ? null : $"the display {name} offers no OpenGL visual for a colour window at its depth";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }
    }
}
