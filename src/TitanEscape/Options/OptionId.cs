namespace TitanEscape.Options;

/// <summary>Every option of the options screen. Each holds a whole number (a choice, a percentage, 0 or 1).</summary>
public enum OptionId
{
    /// <summary>The windowed size, packed as width × 65536 + height.</summary>
    WindowSize,
    Fullscreen,
    VSync,

    /// <summary>Frames a second, 0 for no cap.</summary>
    FrameRateCap,

    /// <summary>An <see cref="Engine.Rendering.ShadowQuality"/>.</summary>
    Shadows,

    /// <summary>An <see cref="Engine.Rendering.AntiAliasing"/>.</summary>
    AntiAliasing,

    /// <summary>Degrees.</summary>
    FieldOfView,
    MasterVolume,
    MusicVolume,
    EffectsVolume,
    MouseSensitivity,
    InvertLookY,
    TouchControls,
    CameraShake,

    /// <summary>Percent.</summary>
    TextSize,
    ReducedMotion,
    Subtitles,

    /// <summary>A <see cref="LanguageMode"/>.</summary>
    Language,
}
