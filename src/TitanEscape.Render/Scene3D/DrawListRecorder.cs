using System.Numerics;
using TitanEscape.Render.DrawLists;
using RlMesh = Raylib_cs.Mesh;

namespace TitanEscape.Render.Scene3D;

/// <summary>
/// Collects one frame's draw calls into a <see cref="DrawList"/>, reading each mesh's vertex arrays back from the GL
/// the first time it is drawn (so merged, batched and cached meshes are all seen exactly as drawn).
/// Only used for <c>--draw-list</c>: it is slow and allocates.
/// </summary>
internal sealed unsafe class DrawListRecorder
{
    private readonly Dictionary<uint, int> _meshByVao = new();

    public DrawList List { get; } = new();

    public void Draw(DrawPass pass, in RlMesh mesh, in Matrix4x4 model, Vector4 tint, DrawBlend blend, bool cull)
    {
        if (mesh.TriangleCount <= 0) return;
        int key = MeshIndex(mesh);
        if (key >= 0) List.Draws.Add(new DrawListDraw(pass, key, model, tint, blend, cull));
    }

    public void Sprites(DrawBlend blend, List<float> corners, List<byte> colors)
    {
        if (corners.Count == 0) return;
        List.Sprites.Add(new DrawListSprites { Blend = blend, Corners = corners.ToArray(), Colors = colors.ToArray() });
    }

    private int MeshIndex(in RlMesh mesh)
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
        var recorded = new DrawListMesh { Positions = positions, Normals = normals, Colors = colors, Indices = indices };
        if (_meshByVao.TryGetValue(vao, out int known) && Same(List.Meshes[known], recorded)) return known;
        _meshByVao[vao] = List.Meshes.Count;
        List.Meshes.Add(recorded);
        return List.Meshes.Count - 1;
    }

    private static bool Same(DrawListMesh a, DrawListMesh b) =>
        a.Indices.AsSpan().SequenceEqual(b.Indices) && a.Positions.AsSpan().SequenceEqual(b.Positions);
}
