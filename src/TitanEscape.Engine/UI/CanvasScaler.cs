using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// Decides the scale factor of the canvas on the same object. With <see cref="CanvasScaleMode.ScaleWithScreenSize"/>
/// the factor is <c>2^lerp(log2(screenW / refW), log2(screenH / refH), match)</c>: match 0 fits the width,
/// 1 the height, 0.5 a geometric blend of the two. With <see cref="CanvasScaleMode.Expand"/> it is the smaller
/// of the two ratios, so the canvas holds the whole reference rectangle.
/// </summary>
public sealed class CanvasScaler : UiBehaviour
{
    private CanvasScaleMode _mode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _match;
    private float _scaleFactor = 1f;

    /// <summary>Default <see cref="CanvasScaleMode.ScaleWithScreenSize"/>.</summary>
    public CanvasScaleMode UiScaleMode
    {
        get => _mode;
        set { if (_mode != value) { _mode = value; Changed(); } }
    }

    /// <summary>The resolution the layout was designed for, pixels (default 1280 × 720; each side at least 1).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            value = Vector2.Max(value, Vector2.One);
            if (_referenceResolution != value) { _referenceResolution = value; Changed(); }
        }
    }

    /// <summary>0 = match the width, 1 = match the height; clamped to 0 … 1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_match != value) { _match = value; Changed(); }
        }
    }

    /// <summary>The factor used in <see cref="CanvasScaleMode.ConstantPixelSize"/> (default 1; must be &gt; 0).</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a canvas scale factor must be above 0");
            if (_scaleFactor != value) { _scaleFactor = value; Changed(); }
        }
    }

    /// <summary>The scale factor for a screen of <paramref name="screen"/> pixels.</summary>
    public float ComputeScaleFactor(Vector2 screen) => _mode switch
    {
        CanvasScaleMode.ConstantPixelSize => _scaleFactor,
        CanvasScaleMode.Expand => Expand(screen, _referenceResolution),
        _ => ScaleWithScreenSize(screen, _referenceResolution, _match),
    };

    /// <summary>The smaller of the width and height ratios.</summary>
    public static float Expand(Vector2 screen, Vector2 reference) =>
        Math.Min(Math.Max(screen.X, 1f) / Math.Max(reference.X, 1f), Math.Max(screen.Y, 1f) / Math.Max(reference.Y, 1f));

    /// <summary>The log-space blend of width and height ratios.</summary>
    public static float ScaleWithScreenSize(Vector2 screen, Vector2 reference, float match)
    {
        float logW = MathF.Log2(Math.Max(screen.X, 1f) / Math.Max(reference.X, 1f));
        float logH = MathF.Log2(Math.Max(screen.Y, 1f) / Math.Max(reference.Y, 1f));
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(match, 0f, 1f));
    }

    private static void Changed()
    {
        if (GameEngine.Current is { } e) e.Ui.ScalingChanged();
    }

    protected override void OnEnable() => Changed();
    protected override void OnDisable() => Changed();
}
