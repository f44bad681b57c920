/*
 * Checks how a mesh is validated, split into chunks small enough for 16-bit indices, and merged
 * with others. Strip builds a mesh of any length with shared vertices, and AssertSameTriangles
 * proves that the chunks still draw the same triangles in the same order. The chunks are cached on
 * the mesh, so code that writes to its arrays must call MarkChanged before asking for them again.
 * The last test checks that MeshCombiner bakes each part's matrix and keeps its faces outward.
 */
using System.Numerics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class MeshChunkTests
{
    /// <summary>A strip of quads sharing vertices: (n + 1) * 2 vertices, n * 2 triangles.</summary>
    private static Mesh Strip(int quads)
    {
        int n = (quads + 1) * 2;
        var v = new Vector3[n];
        // Column i holds its lower vertex at 2i and its upper one at 2i + 1, and neighbouring
        // quads share a column.
        for (int i = 0; i <= quads; i++) { v[i * 2] = new(i, 0, 0); v[i * 2 + 1] = new(i, 1, 0); }
        var idx = new List<int>();
        for (int i = 0; i < quads; i++)
        {
            // Quad 0 gives a, b, c, d = 0, 1, 3, 2 and so the triangles 0-1-3 and 0-3-2; Cross(b -
            // a, c - a) then points along -Z, like the normals given below.
            int a = i * 2, b = a + 1, c = a + 3, d = a + 2;
            idx.AddRange([a, b, c, a, c, d]);
        }
        return new Mesh("strip", v, Enumerable.Repeat(-Vector3.UnitZ, n).ToArray(), new Vector2[n], idx.ToArray());
    }

    /// <summary>
    /// Compares positions and not indices, because each chunk numbers its own vertices. Equal lists
    /// also mean that no triangle was lost, repeated or moved.
    /// </summary>
    private static void AssertSameTriangles(Mesh mesh, IReadOnlyList<MeshChunk> chunks)
    {
        var original = new List<Vector3>();
        foreach (int i in mesh.Indices) original.Add(mesh.Vertices[i]);
        var rebuilt = new List<Vector3>();
        foreach (var c in chunks)
            foreach (var i in c.Indices) rebuilt.Add(c.Vertices[i]);
        Assert.Equal(original, rebuilt);
    }

    [Fact]
    public void A_mesh_that_fits_is_one_chunk()
    {
        var mesh = MeshFactory.Sphere(1f);
        var chunks = mesh.GetChunks();
        Assert.Single(chunks);
        Assert.Equal(mesh.VertexCount, chunks[0].VertexCount);
        AssertSameTriangles(mesh, chunks);
    }

    [Fact]
    public void More_than_65535_vertices_split_into_16_bit_chunks_keeping_every_triangle_in_order()
    {
        var mesh = Strip(40_000); // 80,002 vertices
        var chunks = mesh.GetChunks();
        // Two is the least that can hold 80,002 vertices, so the split must fill a chunk well
        // before starting another.
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 1, Mesh.MaxChunkVertices));
        Assert.Equal(mesh.TriangleCount, chunks.Sum(c => c.TriangleCount));
        AssertSameTriangles(mesh, chunks);
    }

    /// <summary>
    /// The strip has 12 vertices. A limit of 3 leaves room for one triangle per chunk and 4 for one
    /// quad; 7 fits two quads and one triangle, so a cut can fall in the middle of a quad.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void Shared_vertices_are_copied_into_each_chunk_that_needs_them(int limit)
    {
        var mesh = Strip(5);
        var chunks = mesh.GetChunks(limit);
        // The lower bound of 3 rules out empty chunks, since one triangle of the strip needs three
        // vertices.
        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 3, limit));
        AssertSameTriangles(mesh, chunks);
    }

    [Fact]
    public void Chunks_are_cached_until_the_mesh_changes()
    {
        var mesh = Strip(3);
        var first = mesh.GetChunks();
        Assert.Same(first, mesh.GetChunks());
        mesh.Vertices[0] = new Vector3(-5, 0, 0);
        // Writing into the vertex array does not refresh the chunks; this call is what makes the
        // next GetChunks build new ones, bounds included.
        mesh.MarkChanged();
        var second = mesh.GetChunks();
        Assert.NotSame(first, second);
        Assert.Equal(-5f, second[0].BoundsMin.X);
    }

    [Fact]
    public void Bad_vertex_data_is_refused_by_name()
    {
        var v = new Vector3[3];
        // Index 3 is one past the end of three vertices. The two cases below have two normals for
        // three vertices, and an index count that is not a multiple of three.
        var ex = Assert.Throws<ArgumentException>(() => new Mesh("broken", v, new Vector3[3], new Vector2[3], [0, 1, 3]));
        Assert.Contains("broken", ex.Message);
        Assert.Throws<ArgumentException>(() => new Mesh("short", v, new Vector3[2], new Vector2[3], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh("partial", v, new Vector3[3], new Vector2[3], [0, 1]));
    }

    [Fact]
    public void Combining_bakes_poses_and_keeps_mirrored_parts_facing_out()
    {
        var box = MeshFactory.BevelledBox(Vector3.One, 0f);
        // With System.Numerics the left matrix applies first, so the box turns about its own
        // centre and then moves. In the other order it would swing around the origin.
        var moved = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        // The negative scale turns the winding round, so the combiner has to swap the triangle
        // order for this part or its faces would point inwards.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f);
        var merged = MeshCombiner.Combine("merged", [(box, moved), (box, mirrored)]);

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        // The centres are at x = -10 and 10 and the half size is 0.5; a quarter turn leaves a
        // cube's extents as they were.
        Assert.True(Vector3.Distance(new Vector3(-10.5f, -0.5f, -0.5f), merged.BoundsMin) < 1e-4f, $"min {merged.BoundsMin}");
        Assert.True(Vector3.Distance(new Vector3(10.5f, 0.5f, 0.5f), merged.BoundsMax) < 1e-4f, $"max {merged.BoundsMax}");
        var idx = merged.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = merged.Vertices[idx[t]], b = merged.Vertices[idx[t + 1]], c = merged.Vertices[idx[t + 2]];
            var n = merged.Normals[idx[t]];
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0f, $"merged triangle {t / 3} faces the wrong way");
            // Parts are merged in the order given, so the first box.Indices.Length indices belong
            // to the moved box and the rest to the mirrored one.
            var centre = t < box.Indices.Length ? new Vector3(10f, 0, 0) : new Vector3(-10f, 0, 0);
            // Winding and normal could agree and both be wrong, so the normal is also compared
            // with the direction from the box's centre to the triangle.
            Assert.True(Vector3.Dot(n, (a + b + c) / 3f - centre) > 0f, $"merged triangle {t / 3} points into its box");
        }
    }
}
