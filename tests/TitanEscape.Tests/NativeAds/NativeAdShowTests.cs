/*
 * Walks each creative kind through show, click and close by pressing the real buttons, and checks
 * that every step sends one report with the ad's id. Sample sends the demo message and runs three
 * frames, so pictures and the show report are in place before the first check. The full panel and
 * the icon panel have their own command names and are tested apart.
 */
using TitanEscape.Channel;
using TitanEscape.Platform;

namespace TitanEscape.Tests.NativeAds;

/// <summary>Each creative kind of the demo host shown, clicked and closed, with its reports to the host.</summary>
public sealed class NativeAdShowTests
{
    /// <summary>
    /// The text kind has no media group; its empty name matches none of the four, so all of them
    /// must be inactive.
    /// </summary>
    public static TheoryData<string, string> FullKinds => new()
    {
        { "big", "AdImageGroup" },
        { "video", "AdVideoGroup" },
        { "small", "AdSmallGroup" },
        { "three", "AdThreeGroup" },
        { "text", "" },
    };

    [Theory]
    [MemberData(nameof(FullKinds))]
    public void Each_full_panel_kind_shows_its_group_then_reports_show_click_and_close_with_its_id(string kind, string group)
    {
        using var f = new NativeAdFixture();
        var id = DemoNativeAds.AdId(kind);

        f.Sample(kind);

        Assert.True(f.Full.NativeAd!.ActiveSelf);
        string[] groups = ["AdImageGroup", "AdVideoGroup", "AdSmallGroup", "AdThreeGroup"];
        // Checks the groups that must be hidden as well as the one shown, so two groups left on
        // together fail.
        foreach (var g in groups)
            Assert.Equal(g == group, f.Full.NativeAd.Transform.Find("NativeAdCard/AdMediaArea/" + g)!.GameObject.ActiveSelf);
        Assert.Equal(1, f.Sent(ADCanvasInfo.ShowCommand, id));

        f.Click("AdBtn");
        Assert.Equal(1, f.Sent(ADCanvasInfo.ClickCommand, id));
        // The click must leave the panel up, since Click only succeeds on a button that can still
        // be pressed.
        f.Click("AdCloseIcon");
        Assert.Equal(1, f.Sent(ADCanvasInfo.CloseCommand, id));
        Assert.False(f.Full.NativeAd.ActiveSelf);
    }

    /// <summary>
    /// Each row names the object that must be visible, the button that counts as the ad click and
    /// the close button, which differ between the two icon layouts.
    /// </summary>
    [Theory]
    [InlineData("icon", "Icon_miniAD", "Icon_miniFrame", "Icon_miniAdCloseIcon")]
    [InlineData("icon-panel", "Icon_NativeAd", "Icon_AdSmallGroup", "Icon_AdCloseIcon")]
    public void Each_icon_kind_shows_then_reports_show_click_and_close_with_its_id(string kind, string shown, string press, string close)
    {
        using var f = new NativeAdFixture();
        var id = DemoNativeAds.AdId(kind);

        f.Sample(kind);

        Assert.True(f.Icon.Icon_NativeGroup!.ActiveSelf);
        Assert.True(f.Object(shown).ActiveInHierarchy, shown);
        Assert.Equal(1, f.Sent(ADCanvasIconInfo.ShowCommand, id));
        f.Click(press);
        Assert.Equal(1, f.Sent(ADCanvasIconInfo.ClickCommand, id));
        f.Click(close);
        Assert.Equal(1, f.Sent(ADCanvasIconInfo.CloseCommand, id));
        Assert.False(f.Icon.Icon_NativeGroup.ActiveSelf);
    }
}
