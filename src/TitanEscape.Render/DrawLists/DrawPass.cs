namespace TitanEscape.Render.DrawLists;

/// <summary>Which pass of the frame a recorded draw belongs to.</summary>
public enum DrawPass : byte
{
    /// <summary>Depth only, into the sun's shadow map.</summary>
    Shadow,

    /// <summary>Lit, depth-tested and depth-writing.</summary>
    Opaque,

    /// <summary>Blended, far to near, no depth writes.</summary>
    Transparent,
}
