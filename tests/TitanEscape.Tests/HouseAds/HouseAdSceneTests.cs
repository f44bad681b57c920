/*
 * Runs the real main menu with its two promotion icons: an animated one in a scene laid over the
 * menu, and a still one that slides from game to game. Menu opens the scene and waits for the
 * animations to load, after which the tests click by object name and read the scripts' state. The
 * rule behind several of them is that both icons must not promote the same game at once. The last
 * two tests cover what survives a restart, through the cache folder, and a scene change, through
 * the single registry.
 */
using TitanEscape.HouseAds;
using TitanEscape.Scenes;
using TitanEscape.Tests.Menus;

namespace TitanEscape.Tests.HouseAds;

/// <summary>The house ads as the main menu shows them, from the pictures the build drew.</summary>
public sealed class HouseAdSceneTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns the shared fixture, which Dispose releases after the test, so callers must not
    /// dispose it.
    /// </summary>
    private MenuFixture Menu()
    {
        _f.Open(GameScenes.MainMenu_KR4);
        _f.Engine.RunFrames(30); // cached animations load one frame file per engine frame
        return _f;
    }

    [Fact]
    public void The_main_menu_opens_the_gif_scene_over_itself_and_its_icon_animates()
    {
        var f = Menu();

        Assert.Contains(f.Engine.Scenes.LoadedScenes, s => s.Name == GameScenes.GifAd);
        Assert.True(f.Active("switchAdicon"));
        var gif = f.Behaviour<UniGifImage>();
        Assert.NotNull(gif.MyGif);
        var before = gif.CurrentImage!.Pixels;
        f.Engine.RunFrames(12); // a fifth of a second: the frames of our icons last 80 ms
        // In 200 ms at 80 ms a frame the picture changes at least twice, so the pixels must
        // differ.
        Assert.NotEqual(before, gif.CurrentImage!.Pixels);

        f.Click(nameof(MUni_Gif.OnGifaddicon));
        Assert.Equal(["market://details?id=" + gif.MyGif.Name], f.Platform.OpenedUrls);
        f.Click(nameof(MUni_Gif.OnSceneExitbtn));
        // Closing unloads only the overlaid scene; the menu below stays the current one.
        Assert.DoesNotContain(f.Engine.Scenes.LoadedScenes, s => s.Name == GameScenes.GifAd);
        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
        Assert.Empty(f.Warnings);
    }

    [Fact]
    public void The_icon_never_shows_the_animated_icons_game_and_slides_to_the_next_game()
    {
        var f = Menu();
        var icon = f.Behaviour<MiniADdIcon_script>();
        var animated = f.Behaviour<UniGifImage>().MyGif!.Name;
        var first = icon.tempaddpackage;
        Assert.StartsWith("com.titanforge.", first);
        Assert.NotEqual(animated, first);
        Assert.NotNull(f.Object(nameof(MiniADdIcon_script.OnMiniaddicon)).GetComponent<Engine.UI.Image>()!.Sprite);

        f.Click(nameof(MiniADdIcon_script.OnMiniaddicon));
        // Nine seconds cover the wait before the switch and the slide itself, so the checks below
        // see the icon at rest.
        f.Seconds(9);

        Assert.NotEqual(first, icon.tempaddpackage);
        Assert.NotEqual(animated, icon.tempaddpackage);
        Assert.Equal("market://details?id=" + icon.tempaddpackage, icon.miniicon_url);
        Assert.False(icon.checktransition);
        // After the slide the icon returns to its start position, now carrying the new game.
        Assert.Equal(icon.startMarker, icon.Transform.LocalPosition);
        // The click came before the slide, so the one address opened belongs to the first game.
        Assert.Equal(["market://details?id=" + first], f.Platform.OpenedUrls);
    }

    [Fact]
    public void An_animated_icon_that_came_late_with_the_still_icons_game_showed_the_same_game_twice_now_the_still_icon_steps_aside()
    {
        var f = Menu();
        var icon = f.Behaviour<MiniADdIcon_script>();
        var gif = f.Behaviour<UniGifImage>();
        // Holds the loaded animations of all games, so the test can make the animated icon show
        // whichever game it needs.
        var registry = f.Behaviour<MyGifHandler>().Gifs.allGifs;

        // As when the animated icon's cache loads after the still icon has picked: it shows the still icon's game.
        gif.DisplayMyGif(registry.First(g => g.Name == icon.tempaddpackage));
        f.Engine.RunFrames(40);
        Assert.NotEqual(gif.MyGif!.Name, icon.tempaddpackage);
        // The link must change along with the package, or a click would open the game that stepped
        // aside.
        Assert.Equal("market://details?id=" + icon.tempaddpackage, icon.miniicon_url);

        // And the game lined up next gives way too.
        gif.DisplayMyGif(registry.First(g => g.Name == icon.switchtempaddpackage));
        f.Seconds(9);
        Assert.NotEqual(gif.MyGif!.Name, icon.tempaddpackage);
        // Checks the waiting game as well as the visible one, since the waiting one is shown at
        // the next slide.
        Assert.NotEqual(gif.MyGif!.Name, icon.switchtempaddpackage);
        Assert.Empty(f.Warnings);
    }

    [Fact]
    public void The_menus_dialogs_cover_both_icons()
    {
        var f = Menu();
        // Both icons are clickable before the dialog opens, so the later refusals can only come
        // from the dialog.
        Assert.True(f.Clickable(nameof(MUni_Gif.OnGifaddicon)));
        Assert.True(f.Clickable(nameof(MiniADdIcon_script.OnMiniaddicon)));

        f.Click("exitbt");

        Assert.False(f.Clickable(nameof(MUni_Gif.OnGifaddicon)));
        Assert.False(f.Clickable(nameof(MiniADdIcon_script.OnMiniaddicon)));
    }

    [Fact]
    public void A_second_run_loads_the_pictures_from_the_cache()
    {
        // Declared first and so disposed last: the folder must outlive both runs.
        using var data = new Services.TempFolder();
        // The block closes the first engine before the second opens the same folder.
        using (var first = new MenuFixture(dataFolder: data.Path))
        {
            first.Open(GameScenes.MainMenu_KR4);
            first.Engine.RunFrames(30);
        }
        // Frame files count from 0, so number 11 is the twelfth frame.
        Assert.Contains("com.titanforge.robodrift_gif_11.png", data.Names());
        Assert.Contains(data.Names(), n => n.EndsWith(".png", StringComparison.Ordinal) && !n.Contains("_gif_")); // the icons fetched
        var written = File.GetLastWriteTimeUtc(data.File("com.titanforge.robodrift_gif_.txt"));

        using var second = new MenuFixture(dataFolder: data.Path);
        second.Open(GameScenes.MainMenu_KR4);
        second.Engine.RunFrames(30);

        Assert.Equal(3, second.Behaviour<MyGifHandler>().Gifs.allGifs.Count);
        Assert.NotNull(second.Behaviour<UniGifImage>().MyGif);
        // An unchanged write time shows that the second run read the set without storing it again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(data.File("com.titanforge.robodrift_gif_.txt")));
        Assert.Empty(second.Warnings);
    }

    [Fact]
    public void Coming_back_to_the_menu_reuses_the_one_registry()
    {
        var f = Menu();
        var registry = MyGifHandler.instance;
        Assert.Equal(3, registry!.Gifs.allGifs.Count);

        f.Click("OpenShop");
        f.Click("OnBack");
        f.Engine.RunFrames(5);

        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
        Assert.Same(registry, MyGifHandler.instance);
        // Reopening the menu must not leave a second live handler; destroyed ones are not counted.
        Assert.Single(f.Engine.World.Objects, o => o.Name == nameof(MyGifHandler) && !o.IsDestroyed);
        Assert.Equal(3, registry.Gifs.allGifs.Count);
        Assert.NotNull(f.Behaviour<UniGifImage>().MyGif);
    }
}
