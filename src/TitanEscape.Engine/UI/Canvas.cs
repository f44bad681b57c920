using System.Numerics;

namespace TitanEscape.Engine.UI;

/// <summary>
/// The root of a tree of canvas elements, drawn over the 3D view. Root canvases draw in ascending
/// <see cref="SortingOrder"/> (equal orders in creation order); inside a canvas, parents draw before children and
/// siblings in order, so later ones are on top. A canvas below another canvas is drawn as part of it.
/// The size of a root canvas is the screen divided by its scale factor (see <see cref="CanvasScaler"/>).
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private int _sortingOrder;
    private float _scaleFactor = 1f;

    /// <summary>Drawing order among root canvases; higher is on top (default 0).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Always <see cref="CanvasRenderMode.ScreenSpaceOverlay"/>.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Screen pixels per canvas pixel when no <see cref="CanvasScaler"/> decides it (default 1; must be &gt; 0).</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a canvas scale factor must be above 0");
            if (_scaleFactor == value) return;
            _scaleFactor = value;
            ScalingChanged();
        }
    }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas => RectTransform.Parent is not RectTransform parent || parent.RootCanvas is null;

    /// <summary>The scale factor in use for the current screen size.</summary>
    public float CurrentScaleFactor => RectTransform.ScaleFactor;

    internal float ComputeScaleFactor(Vector2 screen)
    {
        var scaler = GetComponent<CanvasScaler>();
        float s = scaler is { IsActiveAndEnabled: true } ? scaler.ComputeScaleFactor(screen) : _scaleFactor;
        return s > 0f && float.IsFinite(s) ? s : 1f;
    }

    internal static void ScalingChanged()
    {
        if (GameEngine.Current is { } e) e.Ui.ScalingChanged();
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        RectTransform.CanvasComponent = this;
        GameEngine.Require().Ui.Register(this);
    }

    internal override void OnRemoved()
    {
        if (RectTransform.CanvasComponent == this) RectTransform.CanvasComponent = null;
        if (GameEngine.Current is { } e) e.Ui.Unregister(this);
        base.OnRemoved();
    }
}
