using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Combat;

/// <summary>
/// What an armed duel hit box reaches: the colliders on one named layer within <see cref="Radius"/> of the box's
/// centre whose root object carries a tag, as their roots, each once, nearest box first.
/// </summary>
public static class DuelReach
{
    /// <summary>Reach around the centre of the armed box, metres.</summary>
    public const float Radius = 0.2f;

    [ThreadStatic] private static List<Collider>? _found;

    /// <summary>Appends to <paramref name="roots"/> the tagged roots that <paramref name="box"/> touches on <paramref name="layerName"/>.</summary>
    public static void Roots(Collider? box, string layerName, string rootTag, List<(GameObject Root, Collider Part)> roots)
    {
        if (box is null || !box) return;
        int layer = Layers.NameToLayer(layerName);
        if (layer < 0) return;
        var found = _found ??= new List<Collider>();
        found.Clear();
        PhysicsWorld.OverlapSphere(box.Bounds.Center, Radius, found, 1 << layer);
        foreach (var part in found)
        {
            var root = part.Transform.Root.GameObject;
            if (root.Tag != rootTag || Holds(roots, root)) continue;
            roots.Add((root, part));
        }
    }

    // A loop, not a capturing lambda: this runs on every physics step of an armed attack.
    private static bool Holds(List<(GameObject Root, Collider Part)> roots, GameObject root)
    {
        foreach (var r in roots)
            if (r.Root == root) return true;
        return false;
    }

    /// <summary>Turns <paramref name="self"/> about the vertical axis only, to face <paramref name="target"/>.</summary>
    public static void Face(Transform self, Transform target)
    {
        var to = target.Position - self.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        self.Rotation = MathUtil.LookRotation(System.Numerics.Vector3.Normalize(to));
    }
}
