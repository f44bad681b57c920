/*
 * Tests the pieces around the start screen: AdsStart with its name parser, main text and analytics
 * event, the ad icon that follows channel settings, and the intro movie with its header reader.
 * Scripts read their surroundings when they start, so the tests prepare text fields, channel
 * settings and the assets folder first and run a frame afterwards. Movies are built as bare
 * headers in a temporary folder, as playback is judged by length alone; the final test opens the
 * real file.
 */
using TitanEscape.Ads;
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;
using TitanEscape.Privacy;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Ads;

/// <summary>The start screen, the product-name parser, the ad icon switch and the intro movie.</summary>
public sealed class StartScreenTests
{
    /// <summary>
    /// A path is cut only when it has both a slash and a dot: the text after the last slash loses
    /// everything from its last dot. "a/b.c.png" gives "b.c", and "a.b/" gives an empty name.
    /// "hero.png" has no slash and "a/" no dot, so both come back unchanged and without a log line.
    /// </summary>
    [Theory]
    [InlineData("hero", "hero", false)]
    [InlineData("a/b.c.png", "b.c", true)]
    [InlineData("games/hero.png", "hero", true)]
    [InlineData("https://store.example/apps/com.titan.escape", "com.titan", true)]
    [InlineData("a/", "a/", false)]
    [InlineData("a.b/", "", true)]
    [InlineData("hero.png", "hero.png", false)]
    [InlineData("", "", false)]
    public void Product_names_come_from_the_last_part_without_its_extension(string path, string name, bool logs)
    {
        using var f = new AdFixture();
        int lines = f.Log.Count;
        Assert.Equal(name, AdsStart.GetProductName(path));
        Assert.Equal(logs ? 1 : 0, f.Log.Count - lines);
    }

    /// <summary>
    /// Here the dot lies before the slash, so the last part has no extension to cut and is kept
    /// whole. The number at the end of the line is its length: 4 for "hero", 5 for "build".
    /// </summary>
    [Theory]
    [InlineData("www.store.example/hero", "hero", "lastpart-0getstringlenth4")]
    [InlineData("v1.2/build", "build", "lastpart-0getstringlenth5")]
    public void Product_name_with_a_dot_before_the_slash_parses_safely(string path, string name, string line)
    {
        using var f = new AdFixture();
        Assert.Equal(name, AdsStart.GetProductName(path));
        Assert.Equal(line, f.Log.Last());
    }

    [Theory]
    [InlineData(false, new[] { "Flurry:Level-1", "Flurry:Level-1" })]
    [InlineData(true, new[] { "Facebook:Level-1", "Flurry:Level-1", "Facebook:Level-1", "Flurry:Level-1" })]
    public void Level_Fail_is_not_sent_on_start_the_start_event_goes_out_on_every_start(bool facebook, string[] events)
    {
        using var f = new AdFixture();
        GameAnalytics.Install(f.Engine, new AnalyticsOptions { FacebookSdkInitialised = facebook, FileName = null });
        f.Make<AdsManagerMainMenu>();
        // Two AdsStart objects in one engine stand for two starts, so the event must not be
        // limited to the first.
        for (int i = 0; i < 2; i++)
        {
            var start = f.Make<AdsStart>();
            start.maintext = UiObject.Create<Text>("maintext");
            f.Frames(1);
            Assert.Equal(AGameUtils.PRODUCT_NAME, start.maintext.Value);
        }

        // The full sequence is compared, which also rules out a Level Fail event. Facebook's entry
        // comes before Flurry's, and only when its SDK is marked as initialised.
        Assert.Equal(events, GameAnalytics.DumpEntries(f.Engine).Select(e => $"{e.Sdk}:{e.Event}"));
        Assert.NotEqual("", AGameUtils.PRODUCT_NAME);
    }

    [Fact]
    public void A_missing_ad_manager_is_skipped_with_one_line()
    {
        using var f = new AdFixture();
        var start = f.Make<AdsStart>();
        f.Frames(2);

        // Two frames have run, so the line must not be repeated per frame, and the script has to
        // stay enabled without a manager.
        Assert.Single(f.Log, "AdsStart: no ad manager in this run; the start banner is skipped");
        Assert.True(start.IsActiveAndEnabled);
    }

    [Fact]
    public void Package_and_publisher_names_go_to_the_main_text()
    {
        using var f = new AdFixture();
        var start = f.Make<AdsStart>();
        start.maintext = UiObject.Create<Text>("maintext");

        // No frame has run, so these methods must write the text themselves without relying on the
        // script's start.
        start.get_bundleindetifier();
        Assert.Equal(AGameUtils.PACKAGE_NAME, start.maintext.Value);
        start.get_domainname();
        Assert.Equal(AGameUtils.MORE_APPS_DN, start.maintext.Value);
    }

    [Fact]
    public void The_icon_follows_the_channel_settings_at_start_and_ChengeShow_afterwards()
    {
        using var f = new AdFixture();
        var receiver = f.Make<ClientIdeMessage>(Platform.HostProtocol.ReceiverObjectName);
        // Sent before the icon exists, because an icon takes the channel setting when it starts.
        receiver.callChannel("{\"showAdIcon\":false}");
        var icon = f.Make<AdShowIcon>("adIcon");
        f.Frames(1);
        Assert.False(icon.GameObject.ActiveSelf);

        // The channel setting is still false here, so a direct call overrides it.
        icon.ChengeShow(true);
        Assert.True(icon.GameObject.ActiveSelf);

        receiver.callChannel("{\"showAdIcon\":true}");
        // A new icon is needed: the first is already visible, so it could not show that the
        // changed setting was read.
        var second = f.Make<AdShowIcon>("adIcon2");
        f.Frames(1);
        Assert.True(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_intro_movie_plays_for_its_length_and_a_touch_or_skip_cancels_it()
    {
        using var dir = new TempFolder();
        using var f = new AdFixture();
        f.Engine.Paths.StreamingAssetsPath = dir.Path;
        // A header stating 2 seconds is enough, since the length is read from it.
        File.WriteAllBytes(Path.Combine(dir.Path, AdsStart.Movie), MovieFile.HeaderOnly(2.0));
        var start = f.Make<AdsStart>();

        start.showmovie();
        var movie = FullScreenMovie.Playing;
        Assert.NotNull(movie);
        Assert.Equal(2.0, movie!.Length, 3);
        // The movie must still play after 60 frames and be gone after 130. At 60 frames a second
        // that is 1.0 and about 2.17 seconds, on either side of its 2.
        f.Frames(60);
        Assert.NotNull(FullScreenMovie.Playing);
        f.Frames(70);
        Assert.Null(FullScreenMovie.Playing);

        start.showmovie();
        // The touch is a press on the button of the movieScreen child, so renaming that child
        // breaks this lookup.
        FullScreenMovie.Playing!.GameObject.Transform.Find("movieScreen")!.GameObject.GetComponent<Button>()!.Press();
        f.Frames(1);
        Assert.Null(FullScreenMovie.Playing);
    }

    [Fact]
    public void A_missing_movie_shows_nothing_and_says_nothing_and_a_damaged_one_says_why_once()
    {
        using var dir = new TempFolder();
        using var f = new AdFixture();
        f.Engine.Paths.StreamingAssetsPath = dir.Path;
        var start = f.Make<AdsStart>();
        int lines = f.Log.Count;

        start.showmovie();
        Assert.Null(FullScreenMovie.Playing);
        // An absent file is a normal case and must leave the log untouched, unlike the damaged
        // file below.
        Assert.Equal(lines, f.Log.Count);

        // One complete ftyp box: its size, 12, covers four size bytes, the four letters of the
        // type and the four of "isom". The file is well formed as far as it goes and fails just
        // for want of a moov box.
        File.WriteAllBytes(Path.Combine(dir.Path, AdsStart.Movie), [0, 0, 0, 12, .. "ftypisom"u8]);
        start.showmovie();
        Assert.Null(FullScreenMovie.Playing);
        Assert.Equal("Movie loading.mp4 cannot be played: no movie box (moov)", f.Log.Last());
    }

    /// <summary>
    /// The half second shows that fractions survive, and the hour that long movies are read without
    /// loss; lengths are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(4.0)]
    [InlineData(0.5)]
    [InlineData(3600.0)]
    public void Movie_headers_give_their_length(double seconds)
    {
        using var stream = new MemoryStream(MovieFile.HeaderOnly(seconds));
        Assert.True(MovieFile.TryReadSeconds(stream, out var read, out _));
        Assert.Equal(seconds, read, 3);
    }

    [Fact]
    public void The_shipped_intro_movie_has_a_readable_length()
    {
        // The real file is looked up beside the test binaries, so the build has to copy
        // StreamingAssets there.
        var path = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", AdsStart.Movie);
        using var file = File.OpenRead(path);
        Assert.True(MovieFile.TryReadSeconds(file, out var seconds, out var error), error);
        // The upper bound is the player's own limit, so a longer replacement movie would fail
        // here.
        Assert.InRange(seconds, 1, FullScreenMovie.MaxSeconds);
    }
}
