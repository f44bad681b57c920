using TitanEscape.UI;
using TitanEscape.Engine.Services;

namespace TitanEscape.AssetTool;

/// <summary>An RGBA picture to draw rounded panels and pixel-font text on.</summary>
internal sealed class Canvas(int width, int height)
{
    private readonly byte[] _pixels = new byte[width * height * 4];

    public int Width => width;
    public int Height => height;

    public void Fill(ThemeColor c) => FillRect(0, 0, width, height, c);

    public void FillRect(int x0, int y0, int w, int h, ThemeColor c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(width, x0 + w); x++)
                Blend(x, y, c);
    }

    /// <summary>A rectangle with rounded corners of radius <paramref name="r"/>.</summary>
    public void FillRoundRect(int x0, int y0, int w, int h, int r, ThemeColor c)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                int dx = x < x0 + r ? x0 + r - x : x >= x0 + w - r ? x - (x0 + w - r - 1) : 0;
                int dy = y < y0 + r ? y0 + r - y : y >= y0 + h - r ? y - (y0 + h - r - 1) : 0;
                if (dx * dx + dy * dy <= r * r && x >= 0 && y >= 0 && x < width && y < height) Blend(x, y, c);
            }
    }

    public void Text(string text, int x, int y, int scale, ThemeColor c)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int gx = x + i * (PixelFont.Width + 1) * scale;
            for (int py = 0; py < PixelFont.Height; py++)
                for (int px = 0; px < PixelFont.Width; px++)
                    if (PixelFont.IsSet(text[i], px, py)) FillRect(gx + px * scale, y + py * scale, scale, scale, c);
        }
    }

    public void TextCentred(string text, int y, int scale, ThemeColor c) => Text(text, (width - PixelFont.Measure(text, scale)) / 2, y, scale, c);

    public byte[] ToPng() => ImageCodec.EncodePng(new ImageData(width, height, _pixels));

    public byte[] ToJpeg() => ImageCodec.EncodeJpeg(new ImageData(width, height, _pixels), 82);

    private void Blend(int x, int y, ThemeColor c)
    {
        int i = (y * width + x) * 4;
        float a = c.A / 255f;
        _pixels[i] = (byte)(c.R * a + _pixels[i] * (1 - a));
        _pixels[i + 1] = (byte)(c.G * a + _pixels[i + 1] * (1 - a));
        _pixels[i + 2] = (byte)(c.B * a + _pixels[i + 2] * (1 - a));
        _pixels[i + 3] = (byte)Math.Max(_pixels[i + 3], c.A);
    }
}
