/*
 * Runs the whole program through PlayScripts, which hands back the exit code, a JSON dump and the
 * error text, and then reads the log, the network calls and the analytics events out of the dump.
 * The remaining tests call AdAnswerPlan.TryParse directly with texts of the kind the --ad-networks
 * option takes.
 */
using System.Text.Json.Nodes;
using TitanEscape.Platform.AdNetworks;

namespace TitanEscape.Tests.Ads;

/// <summary>The ad layer through the executable: every network failing from boot to the menus, and the dump's ad and analytics lines.</summary>
public sealed class AdScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own
    /// scripts object and Dispose releases it afterwards.
    /// </summary>
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    // The dump's lines carry their level first ("[INFO] ...").
    private static List<string> Log(JsonNode dump) => dump["log"]!.AsArray().Select(l => (string)l!).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]).ToList();

    [Fact]
    public void Boot_to_the_menus_with_every_network_failing_plays_on_with_one_line_per_failure()
    {
        var (code, dump, err) = _scripts.Run("boot-ads-failed.txt", "Boot", "none", null, "--variant", "channel", "--ad-networks", "failed");

        // The error text is the assertion message, so a failed run shows its own reason.
        Assert.True(code == 0, err);
        var log = Log(dump);
        string[] failures =
        [
            "Interstitial ad failed to load with error:--:" + StandInNetwork.NoFill,
            "chartboost rewarded video not cached at Default: " + StandInNetwork.NoFill,
            "chartboost interstitial not cached at Default: " + StandInNetwork.NoFill,
            "kestra-script: I got RewardedVideoAvailabilityChangedEvent, value = False",
            $"AppLovin: LOADINTERFAILED ({StandInNetwork.NoFill}; no listener registered)",
            $"AppLovin: LOADFAILED ({StandInNetwork.NoFill}; no listener registered)",
        ];
        // Three lines match the three Facebook interstitial.load calls counted below; the other
        // failures come once each.
        Assert.Equal(3, log.Count(l => l == failures[0]));
        foreach (var line in failures.Skip(1)) Assert.Single(log, line);
        // Three Facebook, two Chartboost and two AppLovin lines carry the no-fill text. The
        // kestra-script line reports value = False without it, which fits the eight failed calls
        // below.
        Assert.Equal(7, log.Count(l => l.Contains(StandInNetwork.NoFill, StringComparison.Ordinal)));
        Assert.DoesNotContain(log, l => l.Contains("threw", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));

        var calls = dump["adNetworkCalls"]!.AsArray();
        Assert.Equal(8, calls.Count(c => (string?)c!["answer"] == "failed"));
        Assert.Equal(3, calls.Count(c => (string?)c!["network"] == "Facebook" && (string?)c["call"] == "interstitial.load"));
        Assert.Contains(dump["analytics"]!.AsArray(), a => (string?)a!["sdk"] == "Flurry" && (string?)a["event"] == "Level-1");
        Assert.DoesNotContain(dump["analytics"]!.AsArray(), a => (string?)a!["event"] == "Level Fail");
    }

    [Fact]
    public void A_bad_ad_networks_option_stops_the_start_with_the_reason()
    {
        var (code, _, err) = _scripts.Run("boot-ads-failed.txt", "Boot", "none", null, "--ad-networks", "failed,unity=loaded");

        // One bad entry refuses the whole option, even though the "failed" before it is valid.
        Assert.Equal(2, code);
        Assert.Contains("--ad-networks: 'unity' is not an ad network", err);
    }

    /// <summary>
    /// A bare word answers for all networks and name=answer overrides one. Spaces are dropped and
    /// case is ignored. Without a bare word the rest defaults to loaded, so "facebook=failed" reads
    /// back as "loaded,facebook=failed".
    /// </summary>
    [Theory]
    [InlineData("failed", "failed")]
    [InlineData("loaded, chartboost = failed", "loaded,chartboost=failed")]
    [InlineData("Closed,APPLOVIN=failed,ironsource=loaded", "closed,applovin=failed,ironsource=loaded")]
    [InlineData("facebook=failed", "loaded,facebook=failed")]
    public void Answer_plans_read_an_answer_for_all_and_answers_for_single_networks(string text, string plan)
    {
        Assert.True(AdAnswerPlan.TryParse(text, out var parsed, out var error), error);
        Assert.Equal(plan, parsed.ToString());
    }

    /// <summary>
    /// In order: no text, an unknown answer, an empty entry after the comma, and an unknown
    /// network.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("shown")]
    [InlineData("failed,")]
    [InlineData("mopub=failed")]
    public void Unknown_answers_and_networks_are_refused(string text)
    {
        Assert.False(AdAnswerPlan.TryParse(text, out _, out var error));
        Assert.NotEmpty(error);
    }
}
