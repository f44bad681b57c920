using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Services;
using TitanEscape.UI;

namespace TitanEscape.AssetTool;

/// <summary>
/// Draws the house-ad pictures of each promoted game: a still icon (rounded tile, the game's emblem, its
/// title) and a looping animated icon of the emblem in motion. Each game's emblem is its own: a runner's
/// sun over drifting clouds, a rolling sea, a spinning wheel.
/// </summary>
internal static class HouseAdPictures
{
    public static byte[] Icon(PromotedGame game, int index)
    {
        int size = HouseAdCatalogue.IconSize;
        var canvas = Tile(size, game);
        Emblem(canvas, game, index, phase: 0.15f, top: 10, height: size - 44);
        canvas.TextCentred(game.Title, size - 30, 2, game.Second);
        return canvas.ToPng();
    }

    public static byte[] AnimatedIcon(PromotedGame game, int index)
    {
        int size = HouseAdCatalogue.GifSize;
        var frames = new List<ImageData>();
        for (int f = 0; f < HouseAdCatalogue.GifFrames; f++)
        {
            var canvas = Tile(size, game);
            Emblem(canvas, game, index, phase: f / (float)HouseAdCatalogue.GifFrames, top: 6, height: size - 26);
            canvas.TextCentred(game.Title, size - 16, 1, game.Second);
            frames.Add(canvas.ToImage());
        }
        return GifEncoder.Encode(frames, HouseAdCatalogue.GifDelayCentiseconds);
    }

    private static Canvas Tile(int size, PromotedGame game)
    {
        var canvas = new Canvas(size, size);
        int r = size / 6;
        canvas.FillRoundRect(0, 0, size, size, r, Darker(game.Main));
        canvas.FillRoundRect(3, 3, size - 6, size - 6, r - 2, game.Main);
        return canvas;
    }

    /// <summary>The game's emblem at <paramref name="phase"/> (0 … 1 of one loop) inside the band from <paramref name="top"/>.</summary>
    private static void Emblem(Canvas canvas, PromotedGame game, int index, float phase, int top, int height)
    {
        float w = canvas.Width, cx = w / 2f, cy = top + height / 2f, unit = height / 10f;
        switch (index % 3)
        {
            case 0: // a sun rising and falling over clouds that drift by
                Disc(canvas, cx, cy - unit * (1.5f + MathF.Sin(phase * MathF.Tau)), unit * 2.2f, game.Second);
                // The clouds wrap round inside the tile's border, so none pokes out of it.
                float left = unit * 1.6f + 4f, span = w - 2f * left - unit * 1.4f;
                for (int i = 0; i < 2; i++)
                {
                    float x = left + (phase + i / 2f) % 1f * span;
                    Disc(canvas, x, cy + unit * 2.5f, unit * 1.4f, new ThemeColor(245, 248, 255));
                    Disc(canvas, x + unit * 1.4f, cy + unit * 2.8f, unit * 1.1f, new ThemeColor(245, 248, 255));
                }
                break;
            case 1: // a sea rolling under a ship's bow
                for (int x = 4; x < canvas.Width - 4; x++)
                {
                    float y = cy + unit * 1.5f + MathF.Sin((x / w + phase) * MathF.Tau * 1.5f) * unit;
                    canvas.FillRect(x, (int)y, 1, top + height - (int)y, game.Second);
                }
                var hull = new ThemeColor(40, 40, 50);
                float bob = MathF.Sin(phase * MathF.Tau) * unit * 0.6f, deck = cy - unit * 0.5f + bob;
                for (int row = 0; row < (int)(unit * 1.6f); row++)
                {
                    float half = unit * 3.2f - row * 0.6f;
                    canvas.FillRect((int)(cx - half), (int)deck + row, (int)(half * 2), 1, hull);
                }
                canvas.Line(cx, deck, cx, deck - unit * 4.5f, unit * 0.4f, hull);
                for (int row = 0; row < (int)(unit * 3.5f); row++)
                    canvas.FillRect((int)(cx + unit * 0.4f), (int)(deck - unit * 4.3f) + row, (int)(row * 0.7f) + 1, 1, new ThemeColor(245, 248, 255));
                break;
            default: // a wheel spinning
                Disc(canvas, cx, cy, unit * 4f, game.Second);
                Disc(canvas, cx, cy, unit * 3f, new ThemeColor(200, 205, 215));
                for (int s = 0; s < 3; s++)
                {
                    float a = (phase / 3f + s / 3f) * MathF.Tau;
                    canvas.Line(cx - MathF.Cos(a) * unit * 3, cy - MathF.Sin(a) * unit * 3, cx + MathF.Cos(a) * unit * 3, cy + MathF.Sin(a) * unit * 3,
                        unit * 0.8f, game.Second);
                }
                Disc(canvas, cx, cy, unit, game.Second);
                break;
        }
    }

    private static void Disc(Canvas canvas, float cx, float cy, float r, ThemeColor c) =>
        canvas.FillCircle((int)MathF.Round(cx), (int)MathF.Round(cy), (int)MathF.Round(r), c);

    private static ThemeColor Darker(ThemeColor c) => new((byte)(c.R * 0.6f), (byte)(c.G * 0.6f), (byte)(c.B * 0.6f));
}
