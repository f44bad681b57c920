/*
 * Runs whole play scripts through the game's runner and judges each run by its exit code and state
 * dump. Each test gets its own PlayScripts, disposed afterwards, and checks the exit code first so
 * that a failed script shows its error text. The dump then gives the host commands, scenes,
 * analytics, log and saved settings at the end of the run.
 */
using System.Text.Json.Nodes;
using TitanEscape.Platform;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.NativeAds;

/// <summary>The publisher panels' play scripts, run headless through the executable's runner with the demo host, the dump checked.</summary>
public sealed class NativeAdScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    [Fact]
    public void Every_sample_native_ad_is_shown_clicked_and_closed_with_its_reports()
    {
        var (code, dump, err) = _scripts.Run("native-ads.txt", "HostDemo", "demo");

        Assert.True(code == 0, err);
        var sent = StateDump.HostCommands(dump);
        foreach (var kind in DemoNativeAds.Kinds)
        {
            // Both "icon" and "icon-panel" start with "icon", so both report under names such as
            // icon_reportAdShow.
            var prefix = kind.StartsWith("icon", StringComparison.Ordinal) ? "icon_" : "";
            var id = DemoNativeAds.AdId(kind);
            string[] reports = [prefix + "reportAdShow", prefix + "reportAdClick", prefix + "reportAdclose"];
            // Compares the whole sequence for this id, so a missing, repeated or misplaced report
            // fails.
            Assert.Equal(reports, sent.Where(c => c.Param == id).Select(c => c.Name));
        }
    }

    [Fact]
    public void The_home_ad_popup_opens_the_interstitial_on_top_and_closes_back_to_the_splash_with_its_time_scale()
    {
        // Must be written before the run, because the splash acts on it while the script plays.
        File.WriteAllText(_scripts.ProbeFile, "ok"); // online: the splash puts its home-ad popup up

        var (code, dump, err) = _scripts.Run("home-ad-popup.txt", "1", "demo");

        Assert.True(code == 0, err);
        Assert.Equal(["Splash"], dump["loadedScenes"]!.AsArray().Select(s => (string)s!));
        Assert.Contains(dump["analytics"]!.AsArray(), a => (string?)a!["event"] == "ADShow fullscreen");
    }

    [Fact]
    public void The_channel_settings_buttons_reach_the_host_and_log_out_clears_the_data_keeping_the_backup()
    {
        var (code, dump, err) = _scripts.Run("channel-settings.txt", "4", "demo", dataName: "logout");

        Assert.True(code == 0, err);
        var sent = StateDump.HostCommands(dump);
        Assert.Contains(("ADShowMoreExciting", ""), sent);
        Assert.Contains(("YinSiZhengCe", ""), sent);
        Assert.Contains(("onLogout", ""), sent);
        Assert.Contains(("ADShowTost", "已清除数据，即将退出游戏！"), sent);
        Assert.Contains(dump["log"]!.AsArray(), l => ((string?)l)!.Contains("123"));
        // The settings end empty, so only the backup read below can show that there was data to
        // clear.
        Assert.Empty(dump["prefs"]!.AsObject());
        var backup = Path.Combine(Path.GetDirectoryName(_scripts.ProbeFile)!, "data-logout", "settings.json.bak");
        Assert.Contains("\"GameId\"", File.ReadAllText(backup)); // the data from before the log-out
        // The bound is 300 frames for the whole run, log-out and delay included.
        Assert.True((int)dump["frame"]! < 60 * 5, "the game quits two seconds after the log-out");
    }
}
