using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// A flat walkable area of a level: a polygon in the XZ plane at one height. Polygons may be concave; their
/// winding does not matter. Immutable.
/// </summary>
public sealed class NavFloor
{
    private NavFloor(Vector2[] outline, float height)
    {
        Outline = outline;
        Height = height;
    }

    /// <summary>Corners in the XZ plane (X, Z).</summary>
    public IReadOnlyList<Vector2> Outline { get; }

    /// <summary>World height of the walking surface.</summary>
    public float Height { get; }

    /// <summary>An axis-aligned rectangle of <paramref name="sizeX"/> × <paramref name="sizeZ"/> around <paramref name="center"/> (its Y is the floor height).</summary>
    public static NavFloor Rectangle(Vector3 center, float sizeX, float sizeZ) => Rectangle(center, sizeX, sizeZ, 0f);

    /// <summary>A rectangle turned by <paramref name="yawDegrees"/> about Y (positive turns +Z toward +X).</summary>
    public static NavFloor Rectangle(Vector3 center, float sizeX, float sizeZ, float yawDegrees)
    {
        if (!(sizeX > 0f) || !(sizeZ > 0f)) throw new ArgumentException($"Floor rectangle needs a positive size, got {sizeX} × {sizeZ}.");
        return new NavFloor(NavGeometry.Rectangle(new Vector2(center.X, center.Z), sizeX, sizeZ, yawDegrees), center.Y);
    }

    /// <summary>A polygon of at least three XZ corners at <paramref name="height"/>.</summary>
    public static NavFloor Polygon(IEnumerable<Vector2> outline, float height)
    {
        var points = outline?.ToArray() ?? throw new ArgumentNullException(nameof(outline));
        if (points.Length < 3) throw new ArgumentException($"A floor polygon needs at least 3 corners, got {points.Length}.", nameof(outline));
        return new NavFloor(points, height);
    }

    internal bool Contains(float x, float z) => NavGeometry.Contains(Outline, x, z);
}
