namespace TitanEscape.Engine.UI;

/// <summary>
/// Fades and gates everything below it. Nested groups multiply their alphas and AND their flags, unless a group
/// has <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    private float _alpha = 1f;

    /// <summary>Opacity of the subtree, clamped to 0 … 1 (default 1).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below do not react (default true).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree to what is underneath (default true).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups above this one have no effect on its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
