using TitanEscape.Engine.Rendering;

namespace TitanEscape.UI;

/// <summary>Theme colours as engine colours.</summary>
public static class ThemeColors
{
    public static Color ToUi(this ThemeColor c) => Color.FromBytes(c.R, c.G, c.B, c.A);
}
