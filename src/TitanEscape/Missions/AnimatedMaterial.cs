using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>Plays a sprite sheet on a material: <see cref="totalCells"/> cells of a <see cref="colCount"/> × <see cref="rowCount"/> grid at <see cref="fps"/>.</summary>
public sealed class AnimatedMaterial : Behaviour
{
    public Material? MaterialToAnimate;
    public int colCount = 4;
    public int rowCount = 4;
    public int rowNumber;
    public int colNumber;
    /// <summary>0 runs on without wrapping, −1 holds the first cell.</summary>
    public int totalCells = 4;
    public float fps = 10f;

    protected override void Update()
    {
        if (MaterialToAnimate is null) return;
        var (scale, offset) = Cell(Time.TimeSinceStart, colCount, rowCount, rowNumber, colNumber, totalCells, fps);
        MaterialToAnimate.TextureScale = scale;
        MaterialToAnimate.TextureOffset = offset;
    }

    /// <summary>The texture scale and offset of the cell shown at <paramref name="time"/>.</summary>
    public static (Vector2 Scale, Vector2 Offset) Cell(float time, int cols, int rows, int rowNumber, int colNumber, int totalCells, float fps)
    {
        cols = Math.Max(1, cols);
        rows = Math.Max(1, rows);
        int n = (int)(time * fps);
        int i = totalCells switch { 0 => n, -1 => 0, _ => n % totalCells };
        var scale = new Vector2(1f / cols, 1f / rows);
        var offset = new Vector2((colNumber + i % cols) / (float)cols, 1f - 1f / rows - (rowNumber + i / cols) / (float)rows);
        return (scale, offset);
    }
}
