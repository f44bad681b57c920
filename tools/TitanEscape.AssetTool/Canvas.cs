/*
 * Draws shapes and text into a pixel array in memory and encodes the result as PNG or JPEG. The
 * shape methods decide which pixels they cover, keep them inside the picture and pass each one to
 * Blend, which mixes the colour over what is already there. Later calls therefore paint over
 * earlier ones, and callers must draw from back to front. Text and VerticalGradient are built on
 * FillRect.
 */
using TitanEscape.UI;
using TitanEscape.Engine.Services;

namespace TitanEscape.AssetTool;

/// <summary>An RGBA picture to draw rounded panels and pixel-font text on.</summary>
internal sealed class Canvas(int width, int height)
{
    /// <summary>
    /// Four bytes per pixel in the order R, G, B, A, row by row from the top. A new canvas is all
    /// zero, which means fully transparent.
    /// </summary>
    private readonly byte[] _pixels = new byte[width * height * 4];

    public int Width => width;
    public int Height => height;

    public void Fill(ThemeColor c) => FillRect(0, 0, width, height, c);

    public void FillRect(int x0, int y0, int w, int h, ThemeColor c)
    {
        // The loop bounds are clipped to the picture, so a rectangle may hang over an edge; a zero
        // or negative size draws nothing.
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
                // The distance to the nearer corner centre, or 0 between the corners. With x0 = 0,
                // w = 10 and r = 3, x = 0 gives 3, x = 3 to 6 give 0, x = 7 gives 1 and x = 9
                // gives 3, so both sides match. Only where dx and dy are both non-zero can the
                // circle test cut a pixel off.
                int dx = x < x0 + r ? x0 + r - x : x >= x0 + w - r ? x - (x0 + w - r - 1) : 0;
                int dy = y < y0 + r ? y0 + r - y : y >= y0 + h - r ? y - (y0 + h - r - 1) : 0;
                if (dx * dx + dy * dy <= r * r && x >= 0 && y >= 0 && x < width && y < height) Blend(x, y, c);
            }
    }

    /// <summary>A disc centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public void FillCircle(int cx, int cy, int r, ThemeColor c)
    {
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r && x >= 0 && y >= 0 && x < width && y < height) Blend(x, y, c);
    }

    /// <summary>A straight stroke <paramref name="thickness"/> pixels wide with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, ThemeColor c)
    {
        float r = thickness / 2f;
        int minX = (int)MathF.Floor(MathF.Min(x0, x1) - r), maxX = (int)MathF.Ceiling(MathF.Max(x0, x1) + r);
        int minY = (int)MathF.Floor(MathF.Min(y0, y1) - r), maxY = (int)MathF.Ceiling(MathF.Max(y0, y1) + r);
        // The lower limit on len2 avoids dividing by zero when both ends coincide; the stroke then
        // becomes a round dot.
        float dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(1e-6f, dx * dx + dy * dy);
        for (int y = Math.Max(0, minY); y <= Math.Min(height - 1, maxY); y++)
            for (int x = Math.Max(0, minX); x <= Math.Min(width - 1, maxX); x++)
            {
                // t is the position along the stroke of the point nearest to the pixel. Clamping
                // it to 0..1 measures pixels beyond an end from that end, which makes the ends
                // round.
                float t = Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len2, 0f, 1f);
                float ex = x - (x0 + t * dx), ey = y - (y0 + t * dy);
                if (ex * ex + ey * ey <= r * r) Blend(x, y, c);
            }
    }

    /// <summary>A filled triangle (any winding).</summary>
    public void FillTriangle(float ax, float ay, float bx, float by, float cx, float cy, ThemeColor c)
    {
        // Twice the signed area of a triangle; the sign tells on which side of the line p-q the
        // point lies.
        static float Edge(float px, float py, float qx, float qy, float x, float y) => (qx - px) * (y - py) - (qy - py) * (x - px);
        int minX = (int)MathF.Min(ax, MathF.Min(bx, cx)), maxX = (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx)));
        int minY = (int)MathF.Min(ay, MathF.Min(by, cy)), maxY = (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy)));
        float area = Edge(ax, ay, bx, by, cx, cy);
        // Corners on one line enclose nothing, and the area is a divisor below.
        if (area == 0f) return;
        for (int y = Math.Max(0, minY); y <= Math.Min(height - 1, maxY); y++)
            for (int x = Math.Max(0, minX); x <= Math.Min(width - 1, maxX); x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Dividing by the signed area makes the weights positive inside for either
                // winding. A pixel centre exactly on an edge counts as inside, so triangles
                // sharing that edge both blend it.
                float w0 = Edge(bx, by, cx, cy, px, py) / area, w1 = Edge(cx, cy, ax, ay, px, py) / area, w2 = Edge(ax, ay, bx, by, px, py) / area;
                if (w0 >= 0 && w1 >= 0 && w2 >= 0) Blend(x, y, c);
            }
    }

    /// <summary>Fills the whole picture with a top-to-bottom blend of two colours.</summary>
    public void VerticalGradient(ThemeColor top, ThemeColor bottom)
    {
        for (int y = 0; y < height; y++)
        {
            // A picture one row high would otherwise divide 0 by 0. In taller ones the first row
            // gets exactly top and the last exactly bottom.
            float t = height <= 1 ? 0f : y / (float)(height - 1);
            var c = new ThemeColor((byte)(top.R + (bottom.R - top.R) * t), (byte)(top.G + (bottom.G - top.G) * t), (byte)(top.B + (bottom.B - top.B) * t));
            FillRect(0, y, width, 1, c);
        }
    }

    public void Text(string text, int x, int y, int scale, ThemeColor c)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // Each character advances by the font width plus one empty column, and each font pixel
            // becomes a square of scale by scale.
            int gx = x + i * (PixelFont.Width + 1) * scale;
            for (int py = 0; py < PixelFont.Height; py++)
                for (int px = 0; px < PixelFont.Width; px++)
                    if (PixelFont.IsSet(text[i], px, py)) FillRect(gx + px * scale, y + py * scale, scale, scale, c);
        }
    }

    /// <summary>
    /// Text wider than the picture gets a negative x and loses both ends to FillRect's clipping.
    /// </summary>
    public void TextCentred(string text, int y, int scale, ThemeColor c) => Text(text, (width - PixelFont.Measure(text, scale)) / 2, y, scale, c);

    public byte[] ToPng() => ImageCodec.EncodePng(ToImage());

    /// <summary>A copy of the pixels as an engine picture.</summary>
    public ImageData ToImage() => new(width, height, (byte[])_pixels.Clone());

    /// <summary>
    /// Passes the live pixel array instead of the copy ToImage makes.
    /// </summary>
    public byte[] ToJpeg(int quality = 82) => ImageCodec.EncodeJpeg(new ImageData(width, height, _pixels), quality);

    /// <summary>
    /// Callers must have checked x and y: an x past the right edge would land in the next row.
    /// Colour is mixed by the new alpha, so 200 at alpha 51 over 100 gives about 120, while the
    /// stored alpha only rises to the larger of the two.
    /// </summary>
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
