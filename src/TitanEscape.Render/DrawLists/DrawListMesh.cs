namespace TitanEscape.Render.DrawLists;

/// <summary>
/// The vertex arrays one recorded draw used, as the GL held them: positions and normals (3 floats a vertex),
/// colours (4 bytes) and 16-bit triangle indices.
/// </summary>
public sealed class DrawListMesh
{
    public required float[] Positions { get; init; }
    public required float[] Normals { get; init; }
    public required byte[] Colors { get; init; }
    public required ushort[] Indices { get; init; }

    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;
}
