using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// Something agents walk around: a footprint polygon in the XZ plane and the height range it fills. It blocks a
/// floor cell when it rises above the cell's floor by more than the climb height and starts below the agent's
/// head. Immutable.
/// </summary>
public sealed class NavObstacle
{
    private NavObstacle(Vector2[] footprint, float minY, float maxY)
    {
        Footprint = footprint;
        MinY = minY;
        MaxY = maxY;
    }

    /// <summary>Footprint corners (X, Z).</summary>
    public IReadOnlyList<Vector2> Footprint { get; }

    /// <summary>Bottom of the obstacle (world Y).</summary>
    public float MinY { get; }

    /// <summary>Top of the obstacle (world Y).</summary>
    public float MaxY { get; }

    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>, turned by <paramref name="yawDegrees"/> about Y.</summary>
    public static NavObstacle Box(Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        if (!(size.X > 0f) || !(size.Z > 0f)) throw new ArgumentException($"Obstacle box needs a positive footprint, got {size.X} × {size.Z}.");
        var half = MathF.Abs(size.Y) / 2f;
        return new NavObstacle(NavGeometry.Rectangle(new Vector2(center.X, center.Z), size.X, size.Z, yawDegrees), center.Y - half, center.Y + half);
    }

    /// <summary>An upright cylinder (pillar, tree, barrel) approximated by 12 sides.</summary>
    public static NavObstacle Cylinder(Vector3 baseCenter, float radius, float height)
    {
        if (!(radius > 0f)) throw new ArgumentException($"Obstacle cylinder needs a positive radius, got {radius}.");
        var pts = new Vector2[12];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            // Circumscribed so the polygon covers the whole circle.
            float r = radius / MathF.Cos(MathF.PI / pts.Length);
            pts[i] = new Vector2(baseCenter.X + r * MathF.Cos(a), baseCenter.Z + r * MathF.Sin(a));
        }
        return new NavObstacle(pts, baseCenter.Y, baseCenter.Y + height);
    }

    /// <summary>A footprint polygon (at least three corners) filling <paramref name="minY"/> … <paramref name="maxY"/>.</summary>
    public static NavObstacle Polygon(IEnumerable<Vector2> footprint, float minY = float.NegativeInfinity, float maxY = float.PositiveInfinity)
    {
        var points = footprint?.ToArray() ?? throw new ArgumentNullException(nameof(footprint));
        if (points.Length < 3) throw new ArgumentException($"An obstacle footprint needs at least 3 corners, got {points.Length}.", nameof(footprint));
        return new NavObstacle(points, minY, maxY);
    }

    internal bool Contains(float x, float z) => NavGeometry.Contains(Footprint, x, z);
}
