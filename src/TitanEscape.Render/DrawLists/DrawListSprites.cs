namespace TitanEscape.Render.DrawLists;

/// <summary>One particle batch: quads of four corners, each a position (3 floats), a uv (2) and a colour (4 bytes).</summary>
public sealed class DrawListSprites
{
    public required DrawBlend Blend { get; init; }
    public required float[] Corners { get; init; }
    public required byte[] Colors { get; init; }

    public int QuadCount => Corners.Length / 20;
}
