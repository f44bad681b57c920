using System.Numerics;

namespace TitanEscape.Engine.Navigation;

/// <summary>The shared edge between two neighbouring regions, in world XZ, already pulled in from its ends.</summary>
internal readonly record struct NavPortal(int RegionA, int RegionB, Vector2 A, Vector2 B)
{
    public int Other(int region) => region == RegionA ? RegionB : RegionA;
}
