/*
 * Writes a small draw list to memory and reads it back, first intact and then damaged in one of
 * three ways, where reading must throw InvalidDataException with a message. Sample builds a new,
 * equal list at each call, so a test can alter its copy or compare against a fresh one. The last
 * test goes through the launcher to show that a headless run refuses the option.
 */
using System.Numerics;
using TitanEscape.Render.DrawLists;

namespace TitanEscape.Tests.Desktop;

/// <summary>The recorded frame the floor replay reads: it comes back as written, and anything else is refused with a reason.</summary>
public sealed class DrawListFileTests
{
    private static DrawList Sample()
    {
        var list = new DrawList
        {
            Width = 1280, Height = 720, ViewProjection = Matrix4x4.CreateScale(2f), Eye = new Vector3(1, 2, 3), Sky = true,
            SunDirection = -Vector3.UnitY, SunColor = Vector3.One, FogDensity = 0.01f, ShadowMapSize = 1024, ShadowBias = 0.001f, Canvas = true,
        };
        // One triangle: three vertices with three floats each for position and normal and four
        // colour bytes each. Both draws below refer to it as mesh 0.
        list.Meshes.Add(new DrawListMesh { Positions = [0, 0, 0, 1, 0, 0, 0, 1, 0], Normals = [0, 0, 1, 0, 0, 1, 0, 0, 1], Colors = new byte[12], Indices = [0, 1, 2] });
        list.Draws.Add(new DrawListDraw(DrawPass.Shadow, 0, Matrix4x4.Identity, Vector4.One, DrawBlend.Opaque, true));
        list.Draws.Add(new DrawListDraw(DrawPass.Transparent, 0, Matrix4x4.CreateTranslation(1, 0, 0), new Vector4(1, 0, 0, 0.5f), DrawBlend.Additive, false));
        // One quad: 20 floats and 16 colour bytes make 5 floats and 4 bytes for each of its four
        // corners.
        list.Sprites.Add(new DrawListSprites { Blend = DrawBlend.Alpha, Corners = new float[20], Colors = new byte[16] });
        return list;
    }

    [Fact]
    public void A_draw_list_reads_back_as_it_was_written()
    {
        using var stream = new MemoryStream();
        Sample().Write(stream);
        // Writing leaves the stream at its end, so it must be rewound before reading.
        stream.Position = 0;

        var back = DrawList.Read(stream);

        Assert.Equal((1280, 720, 1024, true), (back.Width, back.Height, back.ShadowMapSize, back.Canvas));
        Assert.Equal(Matrix4x4.CreateScale(2f), back.ViewProjection);
        Assert.Equal([0, 1, 2], back.Meshes.Single().Indices);
        Assert.Equal(Sample().Draws, back.Draws);
        Assert.Equal(1, back.Sprites.Single().QuadCount);
        // The transparent draw uses the mesh with three indices, hence one triangle.
        Assert.Equal((1, 1), (back.CountDraws(DrawPass.Shadow), back.CountTriangles(DrawPass.Transparent)));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("magic")]
    [InlineData("index")]
    public void A_damaged_draw_list_is_refused_with_a_reason(string damage)
    {
        using var stream = new MemoryStream();
        var list = Sample();
        // Index 7 points past the three vertices, 0 to 2. Write lets it through, so the refusal
        // has to come from Read.
        if (damage == "index") list.Meshes[0] = new DrawListMesh { Positions = new float[9], Normals = new float[9], Colors = new byte[12], Indices = [0, 1, 7] };
        list.Write(stream);
        var bytes = stream.ToArray();
        if (damage == "cut") bytes = bytes[..(bytes.Length / 2)];
        // Flipping all the bits guarantees that the first byte differs from what was written.
        if (damage == "magic") bytes[0] ^= 0xFF;

        var e = Assert.Throws<InvalidDataException>(() => DrawList.Read(new MemoryStream(bytes)));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void A_headless_run_asked_for_a_draw_list_says_it_needs_a_window()
    {
        using var launcher = new LauncherRun();
        var frame = Path.Combine(launcher.Dir, "frame.drawlist");

        var (code, _, err) = launcher.Run("--headless", "--scene", "EngineDemo", "--frames", "2", "--draw-list", frame);

        Assert.Equal(2, code);
        Assert.Contains("draw lists need a window", err);
        Assert.False(File.Exists(frame));
    }
}
