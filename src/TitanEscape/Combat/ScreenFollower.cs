using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;

namespace TitanEscape.Combat;

/// <summary>
/// Keeps a canvas element over a point of the world (a health bar over a head): placed each frame where the
/// active camera sees <see cref="target"/> + <see cref="offset"/>, hidden while that point is behind the camera.
/// The element's parent must fill the screen canvas.
/// </summary>
public sealed class ScreenFollower : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 2.25f, 0f);

    private RectTransform? _rect;
    private CanvasGroup? _group;

    protected override void Awake()
    {
        _rect = Transform as RectTransform;
        _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (_rect is not null) _rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_rect is null || _group is null) return;
        var camera = Camera.Current ?? Camera.Main;
        if (target is null || !target || camera is null || !target.GameObject.ActiveInHierarchy)
        {
            _group.Alpha = 0f;
            return;
        }
        var p = camera.WorldToScreenPoint(target.Position + offset);
        if (p.Z <= 0.1f)
        {
            _group.Alpha = 0f;
            return;
        }
        _group.Alpha = 1f;
        float scale = MathF.Max(0.01f, _rect.ScaleFactor);
        _rect.AnchoredPosition = new Vector2(p.X / scale, -p.Y / scale);
    }
}
