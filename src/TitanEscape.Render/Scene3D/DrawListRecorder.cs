using System.Numerics;
using TitanEscape.Render.DrawLists;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Collects one frame's draw calls into a <see cref="DrawList"/>, reading each mesh's vertex arrays back from the GL
/// (so merged, batched and cached meshes are all seen exactly as drawn). The palette colours lit vertices pick and the
/// part matrices skinned vertices move by are baked in, so the replay draws the same picture with a plain program.
/// Only used for <c>--draw-list</c>: it is slow and allocates.
/// </summary>
internal sealed unsafe class DrawListRecorder
{
    private readonly Dictionary<uint, int> _meshByVao = new();

    public DrawList List { get; } = new();

    /// <param name="palette">Colour and emission pairs the vertices pick from (empty: <paramref name="tint"/> for all).</param>
    /// <param name="parts">The part matrices of a skinned draw, column-vector form (null: not skinned).</param>
    public void Draw(DrawPass pass, in RlMesh mesh, in Matrix4x4 model, Vector4 tint, DrawBlend blend, bool cull, ReadOnlySpan<Vector4> palette, Matrix4x4* parts)
    {
        if (mesh.TriangleCount <= 0) return;
        int key = MeshIndex(mesh, palette, parts);
        if (key >= 0) List.Draws.Add(new DrawListDraw(pass, key, parts == null ? model : GlSpace.Mirror, palette.IsEmpty ? tint : Vector4.One, blend, cull));
    }

    public void Sprites(DrawBlend blend, List<float> corners, List<byte> colors)
    {
        if (corners.Count == 0) return;
        List.Sprites.Add(new DrawListSprites { Blend = blend, Corners = corners.ToArray(), Colors = colors.ToArray() });
    }

    private int MeshIndex(in RlMesh mesh, ReadOnlySpan<Vector4> palette, Matrix4x4* parts)
    {
        // Dynamic batch buffers are refilled every frame and a buffer may hold several batches in one frame.
        uint vao = mesh.VaoId;
        var indices = new ushort[mesh.TriangleCount * 3];
        if (!GlNative.ReadBuffer<ushort>(mesh.VboId[RlMesh.VboIdIndexIndices], indices)) return -1;
        int vertices = 0;
        foreach (var i in indices) vertices = Math.Max(vertices, i + 1);
        var positions = new float[vertices * 3];
        var normals = new float[vertices * 3];
        var colors = new byte[vertices * 4];
        GlNative.ReadBuffer<float>(mesh.VboId[RlMesh.VboIdIndexVertices], positions);
        if (!GlNative.ReadBuffer<float>(mesh.VboId[RlMesh.VboIdIndexNormals], normals)) Array.Fill(normals, 0f);
        if (!GlNative.ReadBuffer<byte>(mesh.VboId[RlMesh.VboIdIndexColors], colors)) Array.Fill(colors, (byte)255);
        var tags = new float[vertices * 2];
        GlNative.ReadBuffer<float>(mesh.VboId[RlMesh.VboIdIndexTexCoords2], tags);
        for (int v = 0; v < vertices; v++)
        {
            if (!palette.IsEmpty)
            {
                var tint = palette[Math.Clamp((int)(tags[v * 2] + 0.5f) * 2, 0, palette.Length - 2)];
                for (int c = 0; c < 4; c++) colors[v * 4 + c] = (byte)Math.Clamp(colors[v * 4 + c] * tint[c], 0f, 255f);
            }
            if (parts == null) continue;
            // Skinned vertices are in their part's own space: bake the part's pose (the replay draws them unmoved, in GL space).
            var m = Matrix4x4.Transpose(parts[(int)(tags[v * 2 + 1] + 0.5f)]) * GlSpace.Mirror;
            var p = Vector3.Transform(new Vector3(positions[v * 3], positions[v * 3 + 1], positions[v * 3 + 2]), m);
            var n = Vector3.TransformNormal(new Vector3(normals[v * 3], normals[v * 3 + 1], normals[v * 3 + 2]), m);
            positions[v * 3] = p.X; positions[v * 3 + 1] = p.Y; positions[v * 3 + 2] = p.Z;
            normals[v * 3] = n.X; normals[v * 3 + 1] = n.Y; normals[v * 3 + 2] = n.Z;
        }
        var recorded = new DrawListMesh { Positions = positions, Normals = normals, Colors = colors, Indices = indices };
        if (_meshByVao.TryGetValue(vao, out int known) && Same(List.Meshes[known], recorded)) return known;
        _meshByVao[vao] = List.Meshes.Count;
        List.Meshes.Add(recorded);
        return List.Meshes.Count - 1;
    }

    private static bool Same(DrawListMesh a, DrawListMesh b) =>
        a.Indices.AsSpan().SequenceEqual(b.Indices) && a.Positions.AsSpan().SequenceEqual(b.Positions) && a.Colors.AsSpan().SequenceEqual(b.Colors);
}
