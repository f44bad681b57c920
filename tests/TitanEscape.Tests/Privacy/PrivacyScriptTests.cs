/*
 * Runs play scripts through _scripts and judges each run by its exit code and its JSON state dump,
 * which holds the saved prefs, the scene, the texts, the analytics events and the host commands.
 * The exit code is asserted before the dump is looked at, with the error output as the message, so
 * a failed script reports its own reason. Tests about the next start make a second run under the
 * same dataName, so that it begins with what the first one saved.
 */
using System.Text.Json.Nodes;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Tests.Desktop;

namespace TitanEscape.Tests.Privacy;

/// <summary>The consent and privacy play scripts, run headless through the executable in each boot variant, the dump checked.</summary>
public sealed class PrivacyScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    /// <summary>
    /// Takes the first entry of that name and gives null when there is none, so an absent text
    /// fails the caller's comparison instead of throwing.
    /// </summary>
    private static string? TextOf(JsonNode dump, string name) =>
        dump["texts"]!.AsArray().Where(t => (string?)t!["name"] == name).Select(t => (string?)t!["text"]).FirstOrDefault();

    /// <summary>
    /// Compares name and parameter as one pair, so the right command with another parameter does
    /// not count.
    /// </summary>
    private static bool Sent(JsonNode dump, string name, string param) =>
        StateDump.HostCommands(dump).Contains((name, param));

    [Fact]
    public void Store_a_fresh_player_gives_consent_and_the_next_start_skips_the_boot()
    {
        var (code, dump, err) = _scripts.Run("privacy-store-consent.txt", "0", dataName: "store", extra: ["--variant", "store"]);
        Assert.True(code == 0, err);
        Assert.Equal(1, (int?)dump["prefs"]!["ConsentAd"]);
        Assert.Equal("Splash", (string?)dump["scene"]);

        var (again, second, err2) = _scripts.Run("privacy-second-run.txt", "0", dataName: "store", extra: ["--variant", "store"]);
        Assert.True(again == 0, err2);
        Assert.Equal("Splash", (string?)second["scene"]);
    }

    [Fact]
    public void Store_the_policy_text_shows_deciphered()
    {
        var (code, dump, err) = _scripts.Run("privacy-store-policy.txt", "0", extra: ["--variant", "store"]);

        Assert.True(code == 0, err);
        Assert.Equal(PrivacyFixture.PlainPolicy(), TextOf(dump, "privacyUI0"));
    }

    [Fact]
    public void The_main_menu_confirms_then_withdraws_consent_with_its_analytics_events()
    {
        var (code, dump, err) = _scripts.Run("privacy-menu-withdraw.txt", "4", extra: ["--variant", "store"]);

        Assert.True(code == 0, err);
        // An absent pref would come out of the cast as null and fail, so this tells consent
        // withdrawn (0) from consent that was never saved.
        Assert.Equal(0, (int?)dump["prefs"]!["ConsentAd"]);
        var events = dump["analytics"]!.AsArray().Select(a => (string?)a!["event"]).ToList();
        // The filter keeps the order of the events, so this demands one check followed by one
        // uncheck, while other analytics events may come before, between or after them.
        Assert.Equal([AdsConsentFirstController.CheckEvent, AdsConsentFirstController.UnCheckEvent],
            events.Where(e => e is AdsConsentFirstController.CheckEvent or AdsConsentFirstController.UnCheckEvent));
    }

    [Fact]
    public void Channel_a_fresh_player_agrees_with_the_demo_host_answering_and_the_next_start_passes_in_the_first_frame()
    {
        var (code, dump, err) = _scripts.Run("privacy-channel-agree.txt", "0", "demo", dataName: "channel", extra: ["--variant", "channel"]);
        Assert.True(code == 0, err);
        Assert.Equal(JPrivacyPolicy.Agreed, (string?)dump["prefs"]!["Agree to the privacy policy"]);
        Assert.True(Sent(dump, "YinSiZhengCe", "") && Sent(dump, "YinSiZhengCeVal", "") && Sent(dump, "ADShowNative", "102"));

        // The same data name carries the agreement over, and the demo host is given again because
        // the command checked below is one sent to the host.
        var (again, second, err2) = _scripts.Run("privacy-second-run.txt", "0", "demo", dataName: "channel", extra: ["--variant", "channel"]);
        Assert.True(again == 0, err2);
        Assert.True(Sent(second, "ADShowNative", "102"));
    }

    [Fact]
    public void Channel_the_host_privacy_text_shows_in_the_scroll_view()
    {
        var (code, dump, err) = _scripts.Run("privacy-channel-details.txt", "0", "demo", extra: ["--variant", "channel"]);

        Assert.True(code == 0, err);
        Assert.Equal(GameBuildSettings.Shipped.DemoPrivacyText, TextOf(dump, "contetText"));
    }
}
