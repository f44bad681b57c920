namespace TitanEscape.Engine.Rendering;

/// <summary>
/// What the window and the renderer are asked to be: window size, fullscreen, v-sync, a frame-rate cap, shadow and
/// edge quality. The game sets it (from its saved options); the window backend reads it every frame and applies what
/// changed, so a change shows at once (4× multisampling only when the window opens). Without a window the size is the
/// one the canvases are laid out for. Reach it as <see cref="GameEngine.Display"/>. Engine thread only.
/// </summary>
public sealed class DisplaySettings
{
    private int _width = 1280, _height = 720, _frameRateCap = 60;
    private bool _fullscreen, _vsync = true;
    private ShadowQuality _shadows = ShadowQuality.Medium;
    private AntiAliasing _antiAliasing = AntiAliasing.Off;

    /// <summary>Smallest window the game opens (the canvases still fit their layouts there).</summary>
    public const int MinWidth = 640, MinHeight = 480;

    /// <summary>Largest window size accepted.</summary>
    public const int MaxWidth = 7680, MaxHeight = 4320;

    /// <summary>Size of the monitor the window is on, pixels, as the backend last reported it (0 × 0 without a window).</summary>
    public (int Width, int Height) Monitor { get; private set; }

    /// <summary>The backend tells the monitor's size (not a change of the settings).</summary>
    public void ReportMonitor(int width, int height) => Monitor = (Math.Max(0, width), Math.Max(0, height));

    /// <summary>Bumped on every change, so a backend sees that something moved.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after a change (also when the window toggles fullscreen itself).</summary>
    public event Action? Changed;

    /// <summary>Client width of the window when not fullscreen, pixels (1280 by default).</summary>
    public int Width => _width;

    /// <summary>Client height of the window when not fullscreen, pixels (720 by default).</summary>
    public int Height => _height;

    /// <summary>Sets the windowed size, clamped to <see cref="MinWidth"/> … <see cref="MaxWidth"/> and the heights.</summary>
    public void SetWindowSize(int width, int height)
    {
        width = Math.Clamp(width, MinWidth, MaxWidth);
        height = Math.Clamp(height, MinHeight, MaxHeight);
        if (width == _width && height == _height) return;
        (_width, _height) = (width, height);
        Bump();
    }

    /// <summary>Borderless fullscreen on the window's monitor (off by default).</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set { if (_fullscreen != value) { _fullscreen = value; Bump(); } }
    }

    /// <summary>Wait for the display's refresh when presenting (on by default).</summary>
    public bool VSync
    {
        get => _vsync;
        set { if (_vsync != value) { _vsync = value; Bump(); } }
    }

    /// <summary>Frames a second the loop is held to; 0 for no cap (60 by default, 0 or 15 … 1000).</summary>
    public int FrameRateCap
    {
        get => _frameRateCap;
        set
        {
            int v = value <= 0 ? 0 : Math.Clamp(value, 15, 1000);
            if (_frameRateCap != v) { _frameRateCap = v; Bump(); }
        }
    }

    public ShadowQuality Shadows
    {
        get => _shadows;
        set { if (_shadows != value && Enum.IsDefined(value)) { _shadows = value; Bump(); } }
    }

    public AntiAliasing AntiAliasing
    {
        get => _antiAliasing;
        set { if (_antiAliasing != value && Enum.IsDefined(value)) { _antiAliasing = value; Bump(); } }
    }

    private void Bump()
    {
        Version++;
        Changed?.Invoke();
    }
}
