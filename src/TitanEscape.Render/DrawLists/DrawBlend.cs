namespace TitanEscape.Render.DrawLists;

/// <summary>How a recorded draw or sprite batch blends with what is behind it.</summary>
public enum DrawBlend : byte
{
    Opaque,
    Alpha,
    Additive,
}
