/*
 * Exercises fetching an ad document: a NetworkHandler loads its url and reports the outcome to a
 * delegate, here a Listener that writes down what it hears. Setup builds the fixture, listener and
 * handler; setting Package or calling SendRequest starts the fetch, and RunUntil advances frames
 * until the report arrives. Documents are mostly files in a temporary folder, so no network is
 * needed. The last two tests cover the ad order records and the settings wrappers.
 */
using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;
using TitanEscape.Platform;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Boot;

public sealed class HouseAdClientTests
{
    /// <summary>
    /// The delegate is an engine component, so it lives on a GameObject and can be destroyed in the
    /// middle of a request. Both outcomes go into one list, so a double report or a wrong kind of
    /// report shows in a single comparison.
    /// </summary>
    private sealed class Listener : WRBNetworkHandlerDelegate
    {
        public readonly List<string> Heard = new();
        public override void NetworkCallFailure(string errorMsg) => Heard.Add("failure:" + errorMsg);
        public override void NetworkCallSuccess(string data) => Heard.Add("success:" + data);
    }

    /// <summary>
    /// The fixture comes first because the listener's GameObject needs an engine. Ownership passes
    /// to the caller, which is why the tests wrap the returned fixture in a using block.
    /// </summary>
    private static (BootFixture, Listener, NetworkHandler) Setup(string url, bool reachable = true)
    {
        var f = new BootFixture();
        f.Platform.IsNetworkReachable = () => reachable;
        var listener = new GameObject("listener").AddComponent<Listener>();
        var handler = new NetworkHandler(listener) { url = url };
        return (f, listener, handler);
    }

    /// <summary>
    /// Gives up after 600 frames without throwing; a fetch that never finishes then shows as a
    /// failed check in the calling test. The sleep gives work outside the frame loop time to
    /// progress.
    /// </summary>
    private static void RunUntil(BootFixture f, Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++)
        {
            f.Engine.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The text "site-info" anywhere in the document turns a completed fetch into a failure, since
    /// such a page stands in for a missing file. An empty document has no such text and is a
    /// success with empty data.
    /// </summary>
    [Theory]
    [InlineData("<html><div class=\"site-info\">Hosted by …</div></html>", "failure:No Ad File Found")]
    [InlineData("site-info", "failure:No Ad File Found")]
    [InlineData("", "success:")]
    [InlineData("<ads><ad id=\"1\"/></ads>", "success:<ads><ad id=\"1\"/></ads>")]
    public void A_fetched_document_is_reported_once_with_site_info_pages_as_missing(string content, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("ads.xml"), content);
        var (f, listener, handler) = Setup(StreamingFiles.FileUrl(folder.File("ads.xml")));
        using (f)
        {
            // Assigning Package is what starts the request; SendRequest is not called here.
            handler.Package = "com.example";
            RunUntil(f, () => listener.Heard.Count > 0);
            // Two extra frames give a second report the chance to appear. The handler must also
            // have let go of its delegate after the first.
            f.Engine.RunFrames(2);

            Assert.Equal([expected], listener.Heard);
            Assert.Null(handler.networkDelegate);
        }
    }

    /// <summary>
    /// The file is never written, so the load itself fails, and the engine's error text must reach
    /// the delegate unchanged, path included.
    /// </summary>
    [Fact]
    public void A_transport_error_is_reported_with_the_engine_error_text()
    {
        using var folder = new TempFolder();
        var (f, listener, handler) = Setup(StreamingFiles.FileUrl(folder.File("missing.xml")));
        using (f)
        {
            handler.SendRequest();
            RunUntil(f, () => listener.Heard.Count > 0);
            Assert.Equal(["failure:File not found: " + folder.File("missing.xml")], listener.Heard);
        }
    }

    [Fact]
    public void Without_reachability_nothing_is_fetched_and_only_that_line_is_logged()
    {
        var (f, listener, handler) = Setup("http://127.0.0.1:9/none", reachable: false);
        using (f)
        {
            // The fixture may log while starting up, so earlier lines are skipped and the
            // comparison then demands exactly one new line.
            int before = f.Log.Count();
            handler.Package = "com.example";
            f.Engine.RunFrames(5);

            Assert.Empty(listener.Heard);
            Assert.Equal(["Internet Not Available..."], f.Log.Skip(before));
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_handler_logs_only_when_the_sdk_debug_switch_is_on(bool debugOn, int lines)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("ads.xml"), "ok");
        var (f, listener, handler) = Setup(StreamingFiles.FileUrl(folder.File("ads.xml")));
        using (f)
        {
            // The switch is static, so both rows set it outright instead of relying on its current
            // value.
            UtilsWrbSdk.isDebugOn = debugOn;
            int before = f.Log.Count();
            handler.Package = "x";
            RunUntil(f, () => listener.Heard.Count > 0);

            var logged = f.Log.Skip(before).Where(l => l.StartsWith("URL is: ", StringComparison.Ordinal) || l.StartsWith("WWW", StringComparison.Ordinal)).ToList();
            Assert.Equal(lines, logged.Count);
            if (debugOn) Assert.Equal("WWW Ok!: ok", logged[^1]);
        }
    }

    /// <summary>
    /// The request is under way when its listener is destroyed. One frame lets the destruction take
    /// effect, the pause lets the file load finish, and the further frames would deliver the result
    /// if the handler still tried to.
    /// </summary>
    [Fact]
    public void A_delegate_destroyed_before_the_answer_hears_nothing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("ads.xml"), "ok");
        var (f, listener, handler) = Setup(StreamingFiles.FileUrl(folder.File("ads.xml")));
        using (f)
        {
            handler.SendRequest();
            EngineObject.Destroy(listener.GameObject);
            f.Engine.RunFrames(1);
            Thread.Sleep(50);
            f.Engine.RunFrames(5);
            Assert.Empty(listener.Heard);
        }
    }

    [Fact]
    public void Order_records_keep_their_networks_in_the_order_added()
    {
        var order = new NativeInsterAdOrder();
        order.addata(3, "admob", 1);
        order.addata(7, "facebook", 2);
        Assert.Equal([(3, "admob", 1), (7, "facebook", 2)], order.idnetowrk.adnetwork.Select(n => (n.mp_id, n.network_adname, n.netowrk_adorder)));
    }

    /// <summary>
    /// The rating is stored as the integer 1 under its own key, so an absent key reads as 0 and
    /// isRated is false until setRating runs. The final check reads the engine's settings directly
    /// to show that the wrapper writes there.
    /// </summary>
    [Fact]
    public void Sdk_settings_wrappers_read_absent_keys_as_zero_false_and_empty()
    {
        using var f = new BootFixture();
        Assert.False(UtilsWrbSdk.isRated());
        Assert.Equal("", UtilsWrbSdk.getAdID("FBInterID"));
        UtilsWrbSdk.setRating();
        UtilsWrbSdk.setBooleanValue("flag", true);
        Assert.True(UtilsWrbSdk.isRated() && UtilsWrbSdk.getBooleanValue("flag"));
        Assert.Equal(1, f.Engine.Settings.GetInt("WRBAppRatedOrNot"));
    }
}
