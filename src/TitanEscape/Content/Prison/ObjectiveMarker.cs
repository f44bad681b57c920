using System.Globalization;
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Session;
using TitanEscape.UI;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Points at where the player must go next: the nearest living guard of a kill objective, else the key or the
/// door of the current one. It floats over the target when the camera sees it and sits at the screen's edge,
/// toward the target, when it does not; its line names the target and its distance.
/// </summary>
public sealed class ObjectiveMarker : Behaviour
{
    public const float Margin = 48f;

    /// <summary>Room kept at the foot of the screen: the pin and its line stay above the key legend there.</summary>
    public const float BottomMargin = 100f;

    /// <summary>Closer than this (metres) a guard needs no pointer: the fight is in view and his bar floats there.</summary>
    public const float HideNear = 3f;

    public Transform? player;
    public RectTransform? pin;
    public Text? caption;

    private CanvasGroup? _group;
    // What the caption says now: it is written again only when the target or the whole metres change.
    private GameObject? _captionTarget;
    private int _captionMetres = -1;

    public static ObjectiveMarker Build(Transform layer)
    {
        var holder = UiObject.Create("objectiveMarker", layer);
        holder.Fill();
        var pin = GameUi.Panel("markerPin", holder.Transform, GameTheme.Accent, 6f);
        pin.RaycastTarget = false;
        pin.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        pin.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        pin.RectTransform.SizeDelta = new Vector2(26f, 26f);
        pin.RectTransform.LocalRotation = MathUtil.FromEuler(0f, 0f, 45f);
        var line = GameUi.Label("markerText", holder.Transform, "", GameTheme.SmallSize - 2, GameTheme.Text);
        line.ShadowColor = Color.Black.WithAlpha(0.8f);
        line.RectTransform.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        line.RectTransform.Pivot = new Vector2(0.5f, 1f);
        line.RectTransform.SizeDelta = new Vector2(200f, 28f);
        var marker = holder.AddComponent<ObjectiveMarker>();
        marker.pin = pin.RectTransform;
        marker.caption = line;
        return marker;
    }

    protected override void Awake() => _group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        var target = Target();
        var camera = Camera.Current ?? Camera.Main;
        if (target is null || camera is null || pin is null || _group is null)
        {
            if (_group is not null) _group.Alpha = 0f;
            return;
        }
        if (player is not null && target.GetComponent<HealthManager>() is not null && Vector3.Distance(player.Position, target.Position) < HideNear)
        {
            _group.Alpha = 0f;
            return;
        }
        _group.Alpha = 1f;
        float scale = MathF.Max(0.01f, pin.ScaleFactor);
        float width = camera.PixelWidth, height = camera.PixelHeight;
        var p = camera.WorldToScreenPoint(target.Position + new Vector3(0f, 2.5f, 0f));
        var at = new Vector2(p.X, p.Y);
        bool behind = p.Z <= 0.1f;
        if (behind) at = new Vector2(width - at.X, height);
        float margin = Margin * scale;
        at = Vector2.Clamp(at, new Vector2(margin), new Vector2(width - margin, height - BottomMargin * scale));
        var local = new Vector2(at.X / scale, -at.Y / scale);
        pin.AnchoredPosition = local;
        if (caption is null) return;
        caption.RectTransform.AnchoredPosition = local + new Vector2(0f, -18f);
        float distance = player is null ? 0f : Vector3.Distance(player.Position, target.Position);
        int metres = (int)MathF.Round(distance, MidpointRounding.AwayFromZero);
        if (ReferenceEquals(_captionTarget, target.GameObject) && metres == _captionMetres) return;
        _captionTarget = target.GameObject;
        _captionMetres = metres;
        caption.Value = Label(target.GameObject) + "  " + metres.ToString(CultureInfo.InvariantCulture) + " m";
    }

    /// <summary>What the marker points at now, or null when there is nothing to reach.</summary>
    public Transform? Target()
    {
        if (ObjectiveHandler_KR4.instance is not { } handler || !handler || handler.CurrentObjective is not { } objective) return null;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in objective.AsociatedObjects)
        {
            var go = item.AObject;
            if (go is null || !go.ActiveInHierarchy) continue;
            if (go.GetComponent<HealthManager>() is { IsDead: true }) continue;
            float d = player is null ? 0f : Vector3.DistanceSquared(player.Position, go.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go.Transform;
            }
        }
        return best;
    }

    private static string Label(GameObject go)
    {
        string name = go.Name;
        int cut = 0;
        while (cut < name.Length && char.IsLetter(name[cut])) cut++;
        return cut > 0 ? name[..cut] : name;
    }
}
