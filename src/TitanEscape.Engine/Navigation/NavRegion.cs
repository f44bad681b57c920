namespace TitanEscape.Engine.Navigation;

/// <summary>A rectangle of walkable cells at one height: a node of the path search.</summary>
internal readonly record struct NavRegion(int X0, int Z0, int X1, int Z1, float Height, int FirstLink, int LinkCount)
{
    // X1 and Z1 are exclusive cell indexes.
    public int Cells => (X1 - X0) * (Z1 - Z0);
}
