/*
 * Paints the picture from back to front on a square Canvas and returns it as PNG bytes. The first
 * line becomes the title and the rest run down the panel; an empty list still gives the empty
 * panel.
 */
using TitanEscape.UI;

namespace TitanEscape.AssetTool;

/// <summary>Draws the splash disclaimer: a themed panel, a title in the accent colour and the body lines.</summary>
internal static class DisclaimerPicture
{
    public const int Size = 512;

    public static byte[] Draw(IReadOnlyList<string> lines)
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(GameTheme.Backdrop);
        canvas.FillRoundRect(16, 16, Size - 32, Size - 32, 28, GameTheme.PanelEdge);
        canvas.FillRoundRect(20, 20, Size - 40, Size - 40, 24, GameTheme.Panel);
        canvas.FillRoundRect(20, 20, Size - 40, 88, 24, GameTheme.Accent);
        // Covers the lower part of the accent band, including its rounded bottom corners, so the
        // band ends straight at y = 84.
        canvas.FillRect(20, 84, Size - 40, 24, GameTheme.Panel);
        canvas.FillRect(20, 84, Size - 40, 4, GameTheme.AccentDark);
        if (lines.Count > 0) canvas.TextCentred(lines[0], 36, 5, GameTheme.Text);
        int y = 140;
        foreach (var line in lines.Skip(1))
        {
            if (line.Length > 0) canvas.TextCentred(line, y, 2, GameTheme.Text);
            // Empty lines are not drawn but still move y on, so they act as blank rows.
            y += 30;
        }
        canvas.FillRoundRect(Size / 2 - 60, Size - 72, 120, 10, 5, GameTheme.Accent);
        return canvas.ToPng();
    }
}
