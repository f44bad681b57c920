namespace TitanEscape.UI;

/// <summary>An sRGB colour of the game's UI theme, 8 bits a channel.</summary>
public readonly record struct ThemeColor(byte R, byte G, byte B, byte A = 255)
{
    public ThemeColor WithAlpha(byte a) => this with { A = a };
}
