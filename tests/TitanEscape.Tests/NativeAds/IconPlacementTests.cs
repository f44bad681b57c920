using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;

namespace TitanEscape.Tests.NativeAds;

/// <summary>Where the icon ad goes: the edge rule, the pull back inside the canvas, and the real panel at two screen sizes.</summary>
public sealed class IconPlacementTests
{
    public static TheoryData<string, string, int, int, Vector2, Vector2> Rules => new()
    {
        { "right", "top", 10, 20, new Vector2(1, 1), new Vector2(-60, -45) },
        { "left", "bottom", 10, 20, new Vector2(0, 0), new Vector2(60, 45) },
        { "middle", "centre", 30, -40, new Vector2(0.5f, 0.5f), new Vector2(30, -40) },
        // Offsets past the canvas are pulled back so the whole icon stays on it.
        { "left", "top", 5000, 5000, new Vector2(0, 1), new Vector2(1024 - 50, -(576 - 25)) },
        { "right", "bottom", 5000, -5000, new Vector2(1, 0), new Vector2(-(1024 - 50), 25) },
        { "centre", "middle", 5000, -5000, new Vector2(0.5f, 0.5f), new Vector2(512 - 50, -(288 - 25)) },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_placement_rule_anchors_at_the_named_edge_and_keeps_the_icon_on_the_canvas(string h, string v, int hn, int vn, Vector2 anchor, Vector2 position)
    {
        var icon = new QRVIconAd { horizontal = h, vertical = v, horizontal_num = hn, vertical_num = vn };

        var (a, p) = IconPlacement.positionAssay(new Vector2(100, 50), icon, new Vector2(1024, 576));

        Assert.Equal(anchor, a);
        Assert.Equal(position, p);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Icon_clamped_in_screen_pixels_on_a_canvas_of_other_units_now_sits_where_the_rule_says_at_every_size(int width, int height)
    {
        using var f = new NativeAdFixture();
        f.Boot.Engine.Ui.SetScreenSize(width, height);
        f.Frames();
        float scale = height / 576f; // the publisher canvas matches the height of 1024 × 576 in landscape

        f.Sample("icon"); // right / top, offsets 24 and 96
        var icon = f.Icon.Icon_miniAD!.GetComponent<RectTransform>()!.ScreenRect;
        Assert.Equal(width - 24 * scale, icon.XMax, 1);
        Assert.Equal(96 * scale, Math.Min(icon.YMin, height - icon.YMax), 1);

        // An offset far past the screen: the icon is pulled back whole onto the screen.
        f.Says(DemoNativeAds.Message(f.Boot.Platform, "icon")!.Value.Json.Replace("\"horizontal_num\":24", "\"horizontal_num\":9000"), icon: true);
        icon = f.Icon.Icon_miniAD.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(icon.XMin >= -0.5f && icon.XMax <= width + 0.5f && icon.YMin >= -0.5f && icon.YMax <= height + 0.5f, $"{icon} on {width}×{height}");
        Assert.Equal(0f, icon.XMin, 1);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("false", false)]
    [InlineData("", false)]
    public void IconSetActive_shows_the_icon_for_exactly_true(string text, bool shown)
    {
        using var f = new NativeAdFixture();
        f.Sample("icon");

        f.Boot.HostSays("IconSetActive", text);

        Assert.Equal(shown, f.Icon.Icon_NativeGroup!.ActiveSelf);
    }
}
