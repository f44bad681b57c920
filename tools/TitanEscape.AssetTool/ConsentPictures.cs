using TitanEscape.UI;

namespace TitanEscape.AssetTool;

/// <summary>
/// Draws the per-game pictures of the consent and privacy screens in the game's theme: the consent card without and
/// with its tick, the privacy card, the withdraw card and the privacy splash. The screens lay their own buttons
/// over them; the check box on the consent cards is where the tick button sits.
/// </summary>
internal static class ConsentPictures
{
    public const int CardWidth = 640, CardHeight = 380;
    public const int SideWidth = 380;
    public const int SplashWidth = 960, SplashHeight = 540;

    /// <summary>Where the consent cards draw their check box (left, top, size), for the screen's tick button.</summary>
    public static readonly (int X, int Y, int Size) CheckBox = (40, 290, 52);

    private static readonly ThemeColor Night = new(8, 12, 30), Dusk = new(40, 34, 70), Stone = new(44, 50, 66), StoneLight = new(70, 78, 98);

    private static readonly string[] ConsentLines =
    [
        "WE SHOW ADS SO EVERY MISSION",
        "STAYS FREE TO PLAY. WITH YOUR",
        "OK THE ADS ARE CHOSEN TO SUIT",
        "YOU. CHANGE IT ANY TIME FROM",
        "THE MAIN MENU.",
    ];

    private static readonly string[] WithdrawLines =
    [
        "ADS WILL STILL SHOW, BUT THEY",
        "ARE NO LONGER CHOSEN FOR YOU.",
        "YOU CAN AGREE AGAIN AT ANY",
        "TIME FROM THIS MENU.",
    ];

    private static readonly string[] PrivacyLines =
    [
        "WE KEEP YOUR PROGRESS ON",
        "THIS COMPUTER, NOTHING",
        "ELSE. THE FULL POLICY IS",
        "ONE PRESS AWAY.",
    ];

    /// <summary>"ConsentS1.jpg" (empty box) or "ConsentS2.jpg" (ticked box).</summary>
    public static byte[] Consent(bool ticked)
    {
        var c = Card(CardWidth, CardHeight, "ADS KEEP THE ESCAPE FREE");
        Shield(c, 105, 110);
        Lines(c, ConsentLines, 200, 112);
        var (x, y, size) = CheckBox;
        c.FillRoundRect(x, y, size, size, 10, ticked ? GameTheme.Accent : GameTheme.Text);
        if (ticked)
        {
            c.Line(x + 12, y + 27, x + 22, y + 38, 7, GameTheme.Text);
            c.Line(x + 22, y + 38, x + 41, y + 14, 7, GameTheme.Text);
        }
        else c.FillRoundRect(x + 5, y + 5, size - 10, size - 10, 6, GameTheme.Panel);
        c.Text("YES, PERSONALISE MY ADS", x + size + 22, y + 16, 3, ticked ? GameTheme.Text : GameTheme.TextDim);
        return c.ToJpeg();
    }

    /// <summary>"WithDrawpanel.jpg": a struck-out box and what withdrawing means.</summary>
    public static byte[] Withdraw()
    {
        var c = Card(CardWidth, CardHeight, "WITHDRAW YOUR CONSENT?");
        c.FillRoundRect(50, 130, 110, 110, 18, GameTheme.PanelEdge);
        c.FillRoundRect(60, 140, 90, 90, 12, GameTheme.Panel);
        c.Line(72, 152, 138, 218, 12, GameTheme.Accent);
        c.Line(138, 152, 72, 218, 12, GameTheme.Accent);
        Lines(c, WithdrawLines, 200, 128);
        c.FillRoundRect(200, 260, 400, 6, 3, GameTheme.PanelEdge);
        c.Text("YOUR CHOICE, YOUR GAME", 200, 290, 3, GameTheme.TextDim);
        return c.ToJpeg();
    }

    /// <summary>"PrivacyPanel.jpg": a padlock over the privacy promise.</summary>
    public static byte[] Privacy()
    {
        var c = Card(SideWidth, CardHeight, "YOUR PRIVACY");
        int cx = SideWidth / 2;
        c.FillRoundRect(cx - 44, 96, 88, 90, 44, GameTheme.TextDim);
        c.FillRoundRect(cx - 30, 110, 60, 80, 30, GameTheme.Panel);
        c.FillRoundRect(cx - 62, 150, 124, 96, 16, GameTheme.Accent);
        c.FillCircle(cx, 188, 13, GameTheme.AccentDark);
        c.FillRect(cx - 5, 192, 10, 30, GameTheme.AccentDark);
        for (int i = 0; i < PrivacyLines.Length; i++) c.TextCentred(PrivacyLines[i], 268 + i * 24, 2, GameTheme.Text);
        return c.ToJpeg();
    }

    /// <summary>"UserSplash.jpg": the prison wall at night under sweeping search lights.</summary>
    public static byte[] Splash()
    {
        var c = new Canvas(SplashWidth, SplashHeight);
        c.VerticalGradient(Night, Dusk);
        var random = new Random(7);
        for (int i = 0; i < 90; i++) c.FillRect(random.Next(SplashWidth), random.Next(SplashHeight / 2), 2, 2, GameTheme.Text.WithAlpha((byte)random.Next(90, 230)));
        c.FillCircle(780, 110, 46, new ThemeColor(250, 236, 200));
        c.FillCircle(798, 100, 42, Dusk.WithAlpha(140));
        c.FillTriangle(230, 272, 20, 0, 150, 0, new ThemeColor(255, 236, 180, 46));
        c.FillTriangle(700, 272, 560, 0, 690, 0, new ThemeColor(255, 236, 180, 46));
        c.FillRect(0, 330, SplashWidth, 210, Stone);
        for (int x = 0; x < SplashWidth; x += 80) c.FillRect(x, 330, 2, 210, StoneLight);
        for (int y = 360; y < SplashHeight; y += 40) c.FillRect(0, y, SplashWidth, 2, StoneLight);
        foreach (int tx in new[] { 190, 660 })
        {
            c.FillRect(tx, 230, 80, 310, StoneLight);
            c.FillRect(tx - 10, 220, 100, 22, Stone);
            c.FillRect(tx + 24, 260, 32, 26, GameTheme.Accent);
        }
        c.FillRect(0, 500, SplashWidth, 40, Night.WithAlpha(200));
        c.TextCentred("TITAN ESCAPE", 410, 8, GameTheme.Accent);
        c.TextCentred("BREAK OUT. FIGHT BACK. GROW GIANT.", 482, 2, GameTheme.Text);
        return c.ToJpeg();
    }

    private static Canvas Card(int width, int height, string title)
    {
        var c = new Canvas(width, height);
        // Square corners: a JPEG has no transparency, so rounded ones would show the corners' colour on any backdrop.
        c.Fill(GameTheme.PanelEdge);
        c.FillRect(4, 4, width - 8, height - 8, GameTheme.Panel);
        c.FillRect(4, 4, width - 8, 76, GameTheme.Accent);
        c.FillRect(4, 80, width - 8, 4, GameTheme.AccentDark);
        c.TextCentred(title, 26, 4, GameTheme.Text);
        return c;
    }

    private static void Lines(Canvas c, string[] lines, int x, int y)
    {
        for (int i = 0; i < lines.Length; i++) c.Text(lines[i], x, y + i * 28, 2, GameTheme.Text);
    }

    private static void Shield(Canvas c, int cx, int top)
    {
        c.FillRoundRect(cx - 60, top, 120, 90, 18, GameTheme.AccentDark);
        c.FillTriangle(cx - 60, top + 70, cx + 60, top + 70, cx, top + 160, GameTheme.AccentDark);
        c.FillRoundRect(cx - 48, top + 12, 96, 70, 12, GameTheme.Accent);
        c.FillTriangle(cx - 48, top + 66, cx + 48, top + 66, cx, top + 142, GameTheme.Accent);
        c.Line(cx - 24, top + 62, cx - 6, top + 82, 10, GameTheme.Text);
        c.Line(cx - 6, top + 82, cx + 28, top + 40, 10, GameTheme.Text);
    }
}
