/*
 * Checks the meshes that MeshFactory generates: their counts, normals, winding, sizes and refusal
 * of bad arguments. Shapes lists each shape's expected numbers under a name, and Make turns that
 * name into a mesh for the theory. The remaining tests call the factory directly for flat shading,
 * bounds, clamped bevels and the shared instances.
 */
using System.Numerics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// A count of 0 means it is not checked. The bevelled box has 6 faces and 12 edge strips of 4
    /// vertices and 8 corners of 3, so 24 + 48 + 24 = 96 vertices and 12 + 24 + 8 = 44 triangles.
    /// The sphere has two caps of 8 triangles and two bands of 8 quads, 112 vertices in all.
    /// </summary>
    public static TheoryData<string, int, int, bool> Shapes => new()
    {
        // name, vertices, triangles, closed solid around the origin
        { "bevelled box", 96, 44, true },
        { "plain box", 24, 12, true },
        { "sphere 8x4", 8 * 3 * 2 + 8 * 2 * 4, 8 * 2 + 8 * 2 * 2, true },
        { "capsule", 0, 0, true },
        { "cylinder 6", 6 + 6 * 4 + 6, 4 + 6 * 2 + 4, true },
        { "cone 5", 5 * 3 + 5, 5 + 3, true },
        { "plane 3x3", 9 * 4, 9 * 2, false },
        { "quad", 4, 2, false },
    };

    /// <summary>
    /// Each name in Shapes needs an arm here; one without it makes its theory case throw.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "bevelled box" => MeshFactory.BevelledBox(new Vector3(2f, 1f, 3f), 0.1f),
        "plain box" => MeshFactory.BevelledBox(new Vector3(2f, 1f, 3f), 0f),
        "sphere 8x4" => MeshFactory.Sphere(0.5f, 8, 4),
        "capsule" => MeshFactory.Capsule(0.5f, 2f),
        "cylinder 6" => MeshFactory.Cylinder(0.5f, 2f, 6),
        "cone 5" => MeshFactory.Cone(0.5f, 1f, 5),
        "plane 3x3" => MeshFactory.Plane(4f, 2f, 3),
        "quad" => MeshFactory.Quad(1f, 2f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Counts_normals_and_winding_agree(string name, int vertices, int triangles, bool solid)
    {
        var mesh = Make(name);
        if (vertices > 0) Assert.Equal(vertices, mesh.VertexCount);
        if (triangles > 0) Assert.Equal(triangles, mesh.TriangleCount);

        // Normals must have unit length, within rounding.
        foreach (var n in mesh.Normals)
            Assert.InRange(n.Length(), 0.999f, 1.001f);

        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[idx[t]], b = mesh.Vertices[idx[t + 1]], c = mesh.Vertices[idx[t + 2]];
            // The cross product follows the order of the corners, so a positive dot product with
            // the stored normal means that winding and normal agree.
            var face = Vector3.Cross(b - a, c - a);
            var n = mesh.Normals[idx[t]];
            Assert.True(Vector3.Dot(face, n) > 0f, $"{name}: triangle {t / 3} is wound against its normal (fronts must turn clockwise)");
            // These solids are convex and surround the origin, so an outward normal points the
            // same way as the vector from the origin to the triangle's middle. The flat shapes
            // have no inside, and the check is skipped for them.
            if (solid)
                Assert.True(Vector3.Dot(n, (a + b + c) / 3f) > 0f, $"{name}: triangle {t / 3} faces into the solid");
        }
    }

    [Fact]
    public void Flat_faces_share_one_normal_per_corner()
    {
        var mesh = MeshFactory.Cylinder(0.5f, 1f, 7);
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // All three corners carry the same normal, so vertices cannot be shared between
            // neighbouring sides, which would need a normal each.
            Assert.Equal(mesh.Normals[idx[t]], mesh.Normals[idx[t + 1]]);
            Assert.Equal(mesh.Normals[idx[t]], mesh.Normals[idx[t + 2]]);
        }
    }

    [Fact]
    public void Sizes_and_facings_match_their_documentation()
    {
        var box = MeshFactory.BevelledBox(new Vector3(2f, 1f, 3f), 0.2f);
        // The bevel is cut out of the given size and not added to it, so the bounds are exactly
        // half of 2, 1 and 3 each way.
        Assert.Equal(new Vector3(-1f, -0.5f, -1.5f), box.BoundsMin);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), box.BoundsMax);

        var capsule = MeshFactory.Capsule(0.5f, 3f);
        // The height of 3 includes the round ends: the top is at 1.5, not at 1.5 plus the radius.
        Assert.Equal(1.5f, capsule.BoundsMax.Y, 4);
        Assert.Equal(-1.5f, capsule.BoundsMin.Y, 4);

        Assert.All(MeshFactory.Plane(2f, 2f).Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(MeshFactory.Quad(1f, 1f).Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        var cone = MeshFactory.Cone(1f, 2f);
        // A cone of height 2 ends at y = 1, as its height is centred on the origin and does not
        // stand on it.
        Assert.Equal(1f, cone.BoundsMax.Y, 4);
    }

    [Fact]
    public void A_bevel_wider_than_the_box_is_clamped()
    {
        // The thinnest side is 0.2, so a bevel can be at most 0.1. The box must keep its 44
        // triangles and its top at 0.1 rather than turn inside out.
        var box = MeshFactory.BevelledBox(new Vector3(1f, 0.2f, 1f), 5f);
        Assert.Equal(44, box.TriangleCount);
        Assert.Equal(0.1f, box.BoundsMax.Y, 4);
    }

    /// <summary>
    /// NaN is listed because it fails every comparison: a guard written as "size &lt;= 0" would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Sizes_that_are_not_positive_are_refused(float bad)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.Sphere(bad));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.BevelledBox(new Vector3(1f, bad, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshFactory.Plane(bad, 1f));
    }

    [Fact]
    public void Shared_meshes_are_one_instance_per_shape()
    {
        // Goes through the enum itself, so a shape added later is covered without a change here.
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
            Assert.Same(MeshFactory.Shared(shape), MeshFactory.Shared(shape));
        // 96 vertices show that the shared box is the bevelled one; a plain box has 24.
        Assert.Equal(96, MeshFactory.Shared(PrimitiveShape.Box).VertexCount);
    }
}
