using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>Bakes several meshes at their poses into one mesh (the backend merges static geometry with it).</summary>
public static class MeshCombiner
{
    /// <summary>
    /// One mesh holding every part transformed by its row-vector matrix (world = local × M): positions moved,
    /// normals turned by the inverse transpose and renormalized, triangles of mirrored parts turned back so
    /// their fronts stay in front. Parts without vertex colours count as white when any part has them.
    /// </summary>
    public static Mesh Combine(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyColors = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
            anyColors |= mesh.Colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var indices = new int[indexCount];
        int v0 = 0, i0 = 0;
        foreach (var (mesh, m) in parts)
        {
            var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            bool mirrored = m.GetDeterminant() < 0f;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices[v0 + i] = Vector3.Transform(mesh.Vertices[i], m);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                float len = n.Length();
                normals[v0 + i] = len > 1e-12f ? n / len : mesh.Normals[i];
                uvs[v0 + i] = mesh.Uvs[i];
                if (colors is not null) colors[v0 + i] = mesh.Colors?[i] ?? Color.White;
            }
            var src = mesh.Indices;
            for (int t = 0; t < src.Length; t += 3)
            {
                indices[i0 + t] = v0 + src[t];
                indices[i0 + t + 1] = v0 + src[mirrored ? t + 2 : t + 1];
                indices[i0 + t + 2] = v0 + src[mirrored ? t + 1 : t + 2];
            }
            v0 += mesh.VertexCount;
            i0 += src.Length;
        }
        return new Mesh(name, vertices, normals, uvs, indices, colors);
    }
}
