/*
 * Opens the house interstitial over a running host scene and checks its closing, its size and the
 * pictures it keeps on disk. The popup tests go through PopupView and press the interstitial's
 * buttons by name, while the cache tests drive the saver's or the controller's coroutine to its
 * end through Fetch and Show. Downloads use file addresses inside the temporary data folder, which
 * is also where cached pictures land, so no network is needed. Several results are static fields
 * or log lines, read after the frames have run.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Keys;
using TitanEscape.Scenes;
using TitanEscape.Tests.Boot;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.NativeAds;

/// <summary>The full-screen house interstitial: opened on top by the home-ad popup, closed back, and its picture cache.</summary>
public sealed class HouseInterstitialTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly BootFixture _f;

    public HouseInterstitialTests()
    {
        // The full build table is passed so that the popup can load the interstitial scene by
        // name.
        _f = new BootFixture(table: GameScenes.CreateBuildTable(), paths: new AppPaths { PersistentDataPath = _data.Path });
        _f.Engine.Boot(SceneNames.HostDemo);
        _f.Engine.RunFrames(2);
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Looks through the loaded scenes and not the active one, because the interstitial is laid
    /// over the host scene, which stays active.
    /// </summary>
    private bool InterstitialOpen => _f.Engine.Scenes.LoadedScenes.Any(s => s.Name == SceneNames.HouseInterstitial);

    private void Click(string name)
    {
        var button = UiQuery.FindClickable(_f.Engine, name, out var why);
        Assert.True(button is not null, why);
        button!.Press();
        // The extra frames give a close time to unload the scene before the test looks for it.
        _f.Engine.RunFrames(3);
    }

    /// <summary>
    /// Both buttons close the interstitial. The 0.5 row tells a restored time scale from one simply
    /// set to 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(FullInster_ImageController.on_CloseButton), 1f)]
    [InlineData(nameof(FullInster_ImageController.on_ClickAdButton), 0.5f)]
    public void Closing_the_interstitial_set_the_time_scale_to_1_and_now_gives_back_the_one_from_before(string button, float before)
    {
        var popup = new GameObject("popup").AddComponent<PopupView>();
        _f.Engine.Clock.TimeScale = before;

        popup.HomeAd();
        _f.Engine.RunFrames(3);

        Assert.True(InterstitialOpen);
        Assert.Equal(SceneNames.HostDemo, _f.Engine.Scenes.ActiveScene.Name);
        // Time stands still while the interstitial is open, so the earlier scale has to be
        // remembered for the close.
        Assert.Equal(0f, _f.Engine.Clock.TimeScale);
        Assert.Contains(_f.Log, l => l.Contains(" homead true"));

        Click(button);

        Assert.False(InterstitialOpen);
        Assert.Equal(before, _f.Engine.Clock.TimeScale);
        Assert.Equal("yes", Brudamorlocal.ShowstartAppFlag);
        Assert.False(FullInster_ImageController.HomeadIsShowing);
    }

    [Fact]
    public void The_loading_flag_opens_one_interstitial_at_80_percent_and_the_next_at_full_size()
    {
        // The flag is set once and the popup opened twice: the first opening uses it up at 0.8,
        // and the second comes at full size.
        FullInster_ImageController.isLoadingScene = true;
        var popup = new GameObject("popup").AddComponent<PopupView>();

        popup.FullScreenAd();
        _f.Engine.RunFrames(3);
        Assert.Equal(new Vector3(0.8f), Controller().Transform.LocalScale);
        Click(nameof(FullInster_ImageController.on_CloseButton));

        popup.FullScreenAd();
        _f.Engine.RunFrames(3);
        Assert.Equal(Vector3.One, Controller().Transform.LocalScale);
    }

    /// <summary>
    /// Names with a slash or no characters are refused, as the package becomes part of a file name.
    /// A plain one gives the data folder, the package and "%fullinster.png".
    /// </summary>
    [Theory]
    [InlineData("../settings", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    [InlineData("com.titanforge.skyline", true)]
    public void Package_names_from_outside_become_cache_file_names_only_when_plain(string package, bool accepted)
    {
        Assert.Equal(accepted, FullInsterCache.TryPath(package, FullInsterCache.Key, out var path, out _));
        if (accepted) Assert.Equal(_data.Path + "/" + package + "%fullinster.png", path);
    }

    [Fact]
    public void Fetches_count_the_runs_that_end_with_the_picture_on_disk_and_a_cached_package_needs_no_request()
    {
        var saver = new GameObject("saver").AddComponent<FuLLInster_ImageSaver>();
        _f.Engine.RunFrames(1);
        var picture = WritePicture("poster.png");

        Fetch(saver, "com.one", picture);
        Assert.True(saver.is_firstAvailable);
        Assert.Equal(1, saver.iterateicon);
        Fetch(saver, "com.two", picture);
        Assert.Equal(2, saver.iterateicon);
        Fetch(saver, "com.one", "file:///nowhere/at/all.png"); // cached: the address is never asked
        Assert.Equal(3, saver.iterateicon);
        Assert.True(File.Exists(Path.Combine(_data.Path, "com.two%fullinster.png")));
    }

    [Fact]
    public void Downloaded_bytes_were_cached_undecoded_now_a_non_picture_is_neither_cached_nor_counted()
    {
        var saver = new GameObject("saver").AddComponent<FuLLInster_ImageSaver>();
        _f.Engine.RunFrames(1);
        var notPicture = Path.Combine(_data.Path, "page.html");
        File.WriteAllText(notPicture, "<html>captive portal</html>");

        // The two fetches fail for different reasons: the first has a good name but bytes that are
        // no picture, the second a real picture but a name with a path in it. Each must leave its
        // own log line, and neither may raise the count.
        Fetch(saver, "com.bad", StreamingFilesUrl(notPicture));
        Fetch(saver, "../escape", StreamingFilesUrl(WritePicture("p.png")));

        Assert.Equal(0, saver.iterateicon);
        Assert.False(File.Exists(Path.Combine(_data.Path, "com.bad%fullinster.png")));
        Assert.Contains(_f.Log, l => l.Contains("is not a picture") && l.Contains("nothing cached"));
        Assert.Contains(_f.Log, l => l.Contains("is not a plain file name"));
    }

    [Fact]
    public void A_second_display_for_the_same_package_reads_the_cache_and_a_missing_picture_hides_the_interstitial()
    {
        new GameObject("popup").AddComponent<PopupView>().FullScreenAd();
        _f.Engine.RunFrames(3);
        var controller = Controller();

        // The first picture is 8 pixels wide. The second call's address leads nowhere, so a width
        // of 8 afterwards can only come from the cache.
        Show(controller, "com.cached", WritePicture("first.png", 8));
        Assert.True(FullInster_ImageController.HomeadIsShowing);
        Show(controller, "com.cached", "file:///nowhere/at/all.png");
        Assert.Equal(8, controller.tempaddsprite!.Texture!.Width);

        // With nothing cached and nothing at the address there is no picture to show, and the
        // controller switches its own object off.
        Show(controller, "com.unknown", "file:///nowhere/at/all.png");
        Assert.Contains("this run", _f.Log);
        Assert.False(controller.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Found afresh on each call, since every opening loads a new controller. It needs an
    /// interstitial that is already open.
    /// </summary>
    private FullInster_ImageController Controller() => GameObject.FindObjectOfType<FullInster_ImageController>()!;

    private void Fetch(FuLLInster_ImageSaver saver, string package, string url)
    {
        saver.tempaddpackage = package;
        saver.url = url;
        var routine = saver.StartCoroutine(saver.Temp_atbackend_GetAddPackage());
        // Frames run until the coroutine finishes or 600 have passed. Reaching the limit raises
        // nothing here, so a stuck fetch shows up in the caller's assertions.
        for (int i = 0; i < 600 && !routine.IsFinished; i++) _f.Engine.RunFrames(1);
    }

    private void Show(FullInster_ImageController controller, string package, string url)
    {
        controller.temp_addpackage = package;
        controller.url = url;
        // The package and address are set first because the routine takes no arguments and reads
        // them from the controller.
        var routine = controller.StartCoroutine(controller.Get_FullScreenInstertitial());
        for (int i = 0; i < 600 && !routine.IsFinished; i++) _f.Engine.RunFrames(1);
    }

    private string WritePicture(string name, int size = 4)
    {
        var path = Path.Combine(_data.Path, name);
        // Four bytes a pixel, all zero: the tests care only that the file decodes and how wide it
        // is. The return value is a file address, not the path.
        File.WriteAllBytes(path, ImageCodec.EncodePng(new ImageData(size, size, new byte[size * size * 4])));
        return StreamingFilesUrl(path);
    }

    private static string StreamingFilesUrl(string path) => Platform.StreamingFiles.FileUrl(path);
}
