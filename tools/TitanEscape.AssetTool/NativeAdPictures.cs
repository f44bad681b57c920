/*
 * Draws seven fixed posters in code and pairs each one with the file name it is written under. All
 * hands them out lazily, so a poster is drawn and encoded only when the caller reaches it. The
 * drawing methods each make their own canvas and paint from back to front, so a later call covers
 * an earlier one and the order of the calls is part of the picture. The asset tool rewrites a file
 * only when its bytes differ, so the drawing has to give the same pixels on every run.
 */
using TitanEscape.UI;

namespace TitanEscape.AssetTool;

/// <summary>
/// The demo host's sample native-ad pictures: small posters for made-up games of our own (a sky, a skyline
/// or shapes, a title), as JPEG for the large ones and PNG for the rest.
/// </summary>
internal static class NativeAdPictures
{
    /// <summary>File name → bytes, the names the demo host asks for.</summary>
    public static IEnumerable<(string File, byte[] Bytes)> All()
    {
        yield return ("NativeAd_big.jpg", City(640, 338, "SKYLINE COURIER", new(40, 60, 120), new(250, 140, 70)).ToJpeg());
        yield return ("NativeAd_video.jpg", Harbour(640, 338).ToJpeg());
        yield return ("NativeAd_small.png", Garden(320, 180).ToPng());
        yield return ("NativeAd_three1.png", Mech(240, 180, new(200, 70, 60), "ONE").ToPng());
        yield return ("NativeAd_three2.png", Mech(240, 180, new(60, 150, 200), "TWO").ToPng());
        yield return ("NativeAd_three3.png", Mech(240, 180, new(90, 180, 90), "THREE").ToPng());
        yield return ("NativeAd_icon.png", Icon(128).ToPng());
    }

    /// <summary>
    /// Paints one-pixel rows with t going from 0 on the first to 1 on the last, so the height must
    /// be at least 2. It covers the whole canvas and has to come before the other shapes.
    /// </summary>
    private static void Sky(Canvas c, ThemeColor top, ThemeColor bottom)
    {
        for (int y = 0; y < c.Height; y++)
        {
            float t = y / (float)(c.Height - 1);
            c.FillRect(0, y, c.Width, 1, new ThemeColor(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t)));
        }
    }

    /// <summary>
    /// The difference is an int, so a falling channel works too. Half way from 40 to 230 gives 135.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    private static Canvas City(int w, int h, string title, ThemeColor sky, ThemeColor sun)
    {
        var c = new Canvas(w, h);
        Sky(c, sky, new ThemeColor(230, 120, 90));
        c.FillRoundRect(w * 2 / 3, h / 5, 90, 90, 45, sun);
        // Heights and windows draw from this one seeded generator, so changing how many windows
        // are tried also changes the buildings to the right.
        var random = new Random(7);
        for (int x = 0; x < w; x += 38)
        {
            int height = 60 + random.Next(h / 2);
            c.FillRect(x, h - height, 34, height, new ThemeColor(24, 28, 44));
            // Windows start 10 pixels below the roof, at x + 6, x + 16 and x + 26; the last ends
            // at x + 31, inside the 34-pixel wall.
            for (int wy = h - height + 10; wy < h - 10; wy += 16)
                for (int wx = x + 6; wx < x + 30; wx += 10)
                    if (random.Next(3) == 0) c.FillRect(wx, wy, 5, 7, new ThemeColor(255, 220, 120));
        }
        // The panel grows by 24 pixels a character: a title of 15 makes it 400 wide.
        c.FillRoundRect(20, 20, 40 + title.Length * 24, 58, 12, GameTheme.Panel.WithAlpha(220));
        c.Text(title, 40, 36, 4, GameTheme.Text);
        return c;
    }

    private static Canvas Harbour(int w, int h)
    {
        var c = new Canvas(w, h);
        Sky(c, new ThemeColor(20, 30, 60), new ThemeColor(70, 90, 130));
        c.FillRect(0, h * 2 / 3, w, h / 3, new ThemeColor(20, 50, 80));
        // Multiplying by 37 and wrapping at 80 scatters the left ends of the wave lines without a
        // generator: y = 233 starts at 61, y = 247 at 19.
        for (int y = h * 2 / 3 + 8; y < h; y += 14) c.FillRect((y * 37) % 80, y, w, 2, new ThemeColor(60, 110, 150));
        for (int i = 0; i < 4; i++)
        {
            int x = 60 + i * 140;
            c.FillRect(x, h * 2 / 3 - 30, 100, 30, new ThemeColor(50, 40, 40));
            c.FillRect(x + 44, h * 2 / 3 - 110, 8, 80, new ThemeColor(90, 80, 70));
            c.FillRect(x + 52, h * 2 / 3 - 104, 36, 50, new ThemeColor(220, 210, 190));
        }
        c.FillRoundRect(20, 20, 300, 58, 12, GameTheme.Panel.WithAlpha(220));
        c.Text("HARBOUR SIEGE", 40, 36, 4, GameTheme.Text);
        return c;
    }

    private static Canvas Garden(int w, int h)
    {
        var c = new Canvas(w, h);
        Sky(c, new ThemeColor(150, 210, 240), new ThemeColor(230, 240, 200));
        c.FillRect(0, h - 50, w, 50, new ThemeColor(110, 80, 50));
        for (int i = 0; i < 6; i++)
        {
            int x = 24 + i * 48;
            // The stem ends at h - 50, the top of the soil, and the bloom drawn next covers its
            // upper 4 pixels.
            c.FillRect(x + 10, h - 90, 4, 40, new ThemeColor(60, 140, 60));
            c.FillRoundRect(x, h - 110, 24, 24, 12, i % 2 == 0 ? new ThemeColor(240, 90, 120) : new ThemeColor(250, 200, 60));
        }
        c.Text("POCKET GARDENS", 20, 20, 3, new ThemeColor(30, 60, 40));
        return c;
    }

    private static Canvas Mech(int w, int h, ThemeColor body, string label)
    {
        var c = new Canvas(w, h);
        Sky(c, new ThemeColor(30, 34, 50), new ThemeColor(60, 64, 84));
        // The body uses fixed rows: its legs end at 150, just above the label's 154 on a 180-high
        // canvas.
        c.FillRoundRect(w / 2 - 40, 40, 80, 70, 14, body);
        c.FillRoundRect(w / 2 - 26, 20, 52, 30, 10, body);
        c.FillRect(w / 2 - 14, 30, 28, 8, new ThemeColor(255, 240, 160));
        c.FillRect(w / 2 - 62, 50, 20, 50, body);
        c.FillRect(w / 2 + 42, 50, 20, 50, body);
        c.FillRect(w / 2 - 34, 110, 22, 40, body);
        c.FillRect(w / 2 + 12, 110, 22, 40, body);
        c.TextCentred(label, h - 26, 3, GameTheme.Text);
        return c;
    }

    private static Canvas Icon(int size)
    {
        var c = new Canvas(size, size);
        // The tile follows size, but the buildings are set for 128 pixels and all end at row 120.
        c.FillRoundRect(0, 0, size, size, 24, new ThemeColor(40, 60, 120));
        c.FillRoundRect(size / 2 - 26, 18, 52, 52, 26, new ThemeColor(250, 140, 70));
        c.FillRect(10, 80, 20, 40, new ThemeColor(24, 28, 44));
        c.FillRect(34, 66, 24, 54, new ThemeColor(24, 28, 44));
        c.FillRect(62, 74, 22, 46, new ThemeColor(24, 28, 44));
        c.FillRect(88, 60, 28, 60, new ThemeColor(24, 28, 44));
        c.TextCentred("SKY", 96, 3, GameTheme.Text);
        return c;
    }
}
