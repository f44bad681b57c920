/*
 * Runs the start-up scenes, from the boot loader at index 0 through the splash at index 1 to the
 * main menu at index 4, and checks host commands, log lines, panels and timing on the way. Start
 * builds a fixture whose player has already agreed to the privacy policy and whose network probe
 * fails at once; the test then boots a chosen index and steps frames itself or through
 * RunToMainMenu. Game time follows the frames, but files are read in real time, hence the sleeps
 * in the waiting loops. The splash component is reached through the static Brudamorlocal_ins,
 * which is valid only once the splash has been opened. The last tests check the scene table and
 * the shipped files without running the boot.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;
using TitanEscape.Keys;
using TitanEscape.UI;

namespace TitanEscape.Tests.Boot;

/// <summary>Start-up from build index 0 to build index 4, run frame by frame as the executable runs it.</summary>
public sealed class StartupScenesTests
{
    /// <summary>
    /// Counted in frames, at 60 to the second.
    /// </summary>
    private const int TenSeconds = 600;

    /// <summary>The shipped per-game files: next to the test binary (copied like the game's), else in the repository.</summary>
    internal static string ShippedStreamingAssets()
    {
        var besideBinary = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        // The phrase file serves as the marker: a StreamingAssets folder without it is passed over
        // for the repository's.
        if (File.Exists(Path.Combine(besideBinary, "LoadText.txt"))) return besideBinary;
        return RepoFolder.Path("assets", "StreamingAssets");
    }

    /// <summary>A returning player of the channel build (the privacy policy agreed before), so the boot passes at once.</summary>
    private static BootFixture Start(string streamingAssets)
    {
        var paths = new AppPaths { StreamingAssetsPath = streamingAssets };
        var settings = new TitanEscape.Engine.Settings.MemorySettingsStore();
        // Written to the store before the fixture is built on it, so the boot already finds the
        // agreement.
        settings.SetString(SavedKeys.AgreePrivacyPolicy, JPrivacyPolicy.Agreed);
        // An empty probe address fails at once: no test waits on the real network.
        return new BootFixture(table: GameScenes.CreateBuildTable(), paths: paths,
            options: new GameLaunchOptions { ConnectivityProbeUrl = "", Variant = BootVariant.Channel }, settings: settings);
    }

    /// <summary>Runs frames (giving the file reads a moment of real time) until build index 4 or ten seconds of game time.</summary>
    private static (int Frames, List<string> SplashPhrases) RunToMainMenu(BootFixture f)
    {
        f.Engine.Boot("0");
        var phrases = new List<string>();
        int frame = 0;
        // The count returned is below 600 if the menu was reached earlier; callers must still
        // check the active scene, since running out of frames raises no error here.
        for (; frame < TenSeconds && f.Engine.Scenes.ActiveScene.BuildIndex != 4; frame++)
        {
            f.Engine.RunFrames(1);
            // Looks only while the splash is active and skips an empty text, so the list holds
            // each shown phrase once, in order of first appearance. The pattern also copes with
            // the object or its text not being there.
            if (f.Engine.Scenes.ActiveScene.BuildIndex == 1 && GameObject.Find("load_Text")?.GetComponent<Text>() is { Value.Length: > 0 } t && !phrases.Contains(t.Value))
                phrases.Add(t.Value);
            Thread.Sleep(1);
        }
        return (frame, phrases);
    }

    [Fact]
    public void A_run_from_index_0_tells_the_host_102_shows_phrases_and_reaches_index_4_within_ten_seconds()
    {
        using var f = Start(ShippedStreamingAssets());

        var (frames, phrases) = RunToMainMenu(f);

        Assert.True(f.Engine.Scenes.ActiveScene.BuildIndex == 4, $"still in '{f.Engine.Scenes.ActiveScene.Name}' after {frames} frames");
        Assert.Equal(GameScenes.MainMenu_KR4, f.Engine.Scenes.ActiveScene.Name);
        // onReady has to be the very first command, while the position of the 102 command is left
        // open here.
        Assert.Equal(new HostCommandRecord("onReady", ""), f.Commands[0]);
        Assert.Contains(new HostCommandRecord("ADShowNative", "102"), f.Commands);
        Assert.NotEmpty(phrases);
        Assert.All(phrases, p => Assert.EndsWith("...", p));
        // With the shipped files in place, no read may end in filenotfound.
        Assert.DoesNotContain(f.Log, l => l.StartsWith("filenotfound", StringComparison.Ordinal));
        Assert.Contains("loadnextscene", f.Log);
        Assert.Contains("NET (((((((((((((((((((((((((    = False", f.Log);
        Assert.Equal(GamePlatform.Current.Settings.GameId, Prefs.GetString(SavedKeys.GameId));
        Assert.NotNull(ClientIdeMessage_Instance());
    }

    /// <summary>
    /// Tests the reference and then the object's own truth value, so an instance that is set but
    /// converts to false is reported as null.
    /// </summary>
    private static object? ClientIdeMessage_Instance() => TitanEscape.Channel.ClientIdeMessage.instance is { } i && i ? i : null;

    [Fact]
    public void The_boot_loader_opens_index_1_and_then_tells_the_host_102()
    {
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("0");
        // Boot by itself sends only onReady; the scene change and the 102 command need the frame
        // that follows.
        Assert.Equal([new HostCommandRecord("onReady", "")], f.Commands);

        f.Engine.RunFrames(1);

        Assert.Equal(GameScenes.Splash, f.Engine.Scenes.ActiveScene.Name);
        Assert.Equal([new HostCommandRecord("onReady", ""), new HostCommandRecord("ADShowNative", "102")], f.Commands);
        // No row of the build table has index -1, so the object is held outside the splash scene
        // that is now active.
        Assert.Equal(-1, GameObject.Find("ClientIdeMessage")!.Scene.BuildIndex);
    }

    [Fact]
    public void A_disclaimer_that_does_not_decode_is_a_warning_with_its_path_and_reason_not_filenotfound()
    {
        using var folder = new TempFolder();
        // The game id is joined straight onto the file name and may contain a folder part, which
        // is why the directory is created from the finished path.
        var picture = folder.Path + "/" + GameBuildSettings.Shipped.GameId + "Disclaimer.png";
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // Starts with the first four bytes of the PNG signature and then breaks off, so the file
        // is found and read but cannot be decoded.
        File.WriteAllBytes(picture, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        using var f = Start(folder.Path);

        RunToMainMenu(f);

        var line = Assert.Single(f.Engine.LogLines, l => l.Message.StartsWith("Disclaimer.png at ", StringComparison.Ordinal));
        Assert.Equal(TitanEscape.Engine.Logging.LogLevel.Warning, line.Level);
        Assert.Contains(folder.Path, line.Message);
        // The \S demands that an actual reason follows the colon.
        Assert.Matches(@"decodes: Image decode failed: \S", line.Message);
        Assert.DoesNotContain(f.Log, l => l.Contains("filenotfound") && l.Contains("Disclaimer.png"));
    }

    [Fact]
    public void Without_the_per_game_files_the_splash_logs_filenotfound_and_still_reaches_index_4()
    {
        using var empty = new TempFolder();
        using var f = Start(empty.Path);

        var (_, phrases) = RunToMainMenu(f);

        Assert.Equal(4, f.Engine.Scenes.ActiveScene.BuildIndex);
        // No phrase file means no rotation, so the splash text stays empty throughout.
        Assert.Empty(phrases);
        Assert.Contains(f.Log, l => l.StartsWith("filenotfound ", StringComparison.Ordinal) && l.EndsWith("UserDetails.xml", StringComparison.Ordinal));
        // The two files loaded by URL log "File not found:" before the path, unlike the user
        // details, whose line is checked more loosely above.
        Assert.Contains(f.Log, l => l.StartsWith("filenotfound File not found:", StringComparison.Ordinal) && l.EndsWith("LoadText.txt", StringComparison.Ordinal));
        Assert.Contains(f.Log, l => l.StartsWith("filenotfound File not found:", StringComparison.Ordinal) && l.EndsWith("Disclaimer.png", StringComparison.Ordinal));
        Assert.Contains(new HostCommandRecord("ADShowNative", "102"), f.Commands);
    }

    [Fact]
    public void The_splash_reads_the_user_details_shows_the_disclaimer_and_follows_its_timeline()
    {
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("0");
        f.Engine.RunFrames(2);
        var loader = Brudamorlocal.Brudamorlocal_ins!;
        Assert.Equal(1, f.Engine.Scenes.ActiveScene.BuildIndex);
        // The picture is read and decoded off the main thread: give a busy machine real time for it, while the
        // game clock stays short of the 3-second cue that hides the disclaimer again.
        for (int i = 0; i < 150 && !loader.disclamerText!.ActiveSelf; i++) { f.Engine.RunFrames(1); Thread.Sleep(20); }

        Assert.StartsWith("<?xml", loader.result);
        Assert.Equal(XML.Local, Brudamorlocal.xmltype);
        Assert.True(loader.disclamerText!.ActiveSelf, "disclaimer shown");
        Assert.Equal(512, loader.disclamerText.GetComponent<Image>()!.Sprite!.Texture!.Width);
        // Holds if either one is hidden; it fails only when the home ad panel is active and the
        // native popup is visible at the same time.
        Assert.False(loader.panelhomead!.ActiveSelf && loader.NativePopup!.ActiveInHierarchy);
        Assert.Equal(0.2f, loader.LoadingBar!.GetComponent<LoadingBarAnimator>()!.GetFloat("Barspeed"));

        // Carries the clock past the 3-second cue, whatever number of frames the loop above used.
        f.Engine.RunSeconds(3.2);
        Assert.Contains("loading Native called . . . . . . . . .", f.Log);
        Assert.Contains("ShowStartApp FuctionCalled*****************", f.Log);
        // No ad came for the native panels: they stay hidden, and the disclaimer stays.
        Assert.True(loader.disclamerText.ActiveSelf);
        Assert.False(loader.fbnativemedium!.ActiveSelf);
        f.Engine.RunSeconds(1);
        Assert.False(loader.fbnativesmall!.ActiveSelf);
    }

    [Fact]
    public void Native_panels_with_an_ad_in_them_show_at_their_cues_clear_of_the_title_the_bar_and_each_other()
    {
        using var f = Start(ShippedStreamingAssets());
        // Booting index 1 opens the splash directly, without the boot loader scene.
        f.Engine.Boot("1");
        f.Engine.RunFrames(1);
        var loader = Brudamorlocal.Brudamorlocal_ins!;
        // A child image in each panel stands for a delivered ad. With it the panels appear at
        // their cues and the disclaimer gives way, the opposite of the empty panels in the test
        // before.
        foreach (var panel in new[] { loader.fbnativemedium!, loader.fbnativesmall! })
            UiObject.Create<Image>("ad", panel.Transform).GameObject.Fill(8);

        f.Engine.RunSeconds(4.2);

        Assert.True(loader.fbnativemedium!.ActiveSelf);
        Assert.True(loader.fbnativesmall!.ActiveSelf);
        Assert.False(loader.disclamerText!.ActiveSelf);
        var rects = new[] { "maintext", "LoadingBar", "fbnativemedium", "fbnativesmall" }
            .Select(n => (n, GameObject.Find(n)!.Rect().ScreenRect)).ToArray();
        // Compares each pair once, six pairs for four rectangles. An overlap needs both width and
        // height above zero, so rectangles that merely share an edge pass.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].ScreenRect.Intersect(rects[j].ScreenRect) is { Width: > 0, Height: > 0 }, $"{rects[i].n} {rects[i].ScreenRect} overlaps {rects[j].n} {rects[j].ScreenRect}");
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Mouse0)]
    public void Once_the_loader_is_done_a_key_or_a_click_skips_the_splash_and_the_start_app_id_is_still_stored(KeyCode key)
    {
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("1");
        f.Engine.RunFrames(1);
        var loader = Brudamorlocal.Brudamorlocal_ins!;
        // A skip is tried only after WorkDone is set, so this waits for it with a longer sleep per
        // frame, which gives the reads up to about 1.5 real seconds while using little game time.
        for (int i = 0; i < 300 && !loader.WorkDone; i++) { f.Engine.RunFrames(1); Thread.Sleep(5); }
        Assert.True(loader.WorkDone, "the loader's file reads and probe should have finished");
        // Guards the meaning of the test: if the wait had run on, reaching index 4 could be the
        // splash ending by itself.
        Assert.True(f.Engine.Clock.Time < 1.5, "the skip is tried well before the splash's own end");

        f.Engine.Input.SetKey(key, true);
        f.Engine.RunFrames(2);

        Assert.Equal(4, f.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Contains("ShowStartApp FuctionCalled*****************", f.Log);
        // The start-app step normally comes at a later cue, so the skip has to carry it out before
        // leaving.
        Assert.Equal(AdIDs.StartAppID, Prefs.GetString(SavedKeys.StartAppID));
    }

    [Fact]
    public void The_splash_leaves_soon_after_the_bar_is_full()
    {
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("1");
        var bar = GameObject.Find("barFill")!.GetComponent<Image>()!;
        // NaN means the bar has not been seen full. If that never happens the difference below is
        // NaN too, which lies outside the range and fails the test.
        double fullAt = double.NaN;
        for (int i = 0; i < 600 && f.Engine.Scenes.ActiveScene.BuildIndex == 1; i++)
        {
            f.Engine.RunFrames(1);
            // Records only the first full frame. The check on bar itself covers the frame in which
            // the splash, and the image with it, has gone.
            if (double.IsNaN(fullAt) && bar && bar.FillAmount >= 1f) fullAt = f.Engine.Clock.Time;
        }

        Assert.Equal(4, f.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.InRange(f.Engine.Clock.Time - fullAt, 0.0, 0.5);
    }

    [Fact]
    public void The_phrase_file_is_read_from_the_root_while_the_other_files_follow_the_game_id()
    {
        using var folder = new TempFolder();
        // Only the root phrase file exists; the game id sub-folder does not.
        File.WriteAllText(folder.File("LoadText.txt"), StringCipher.Encrypt("only line", AGameUtils.Cipher_Passwords));
        using var f = Start(folder.Path);
        f.Engine.Boot("0");
        f.Engine.RunFrames(2);
        var loader = Brudamorlocal.Brudamorlocal_ins!;

        Assert.Equal(folder.Path + "/" + GamePlatform.Current.Settings.GameId + "UserDetails.xml", loader.filePath);
        Assert.Equal(StreamingFiles.FileUrl(folder.Path + "/LoadText.txt"), loader.loadtextPath);
        Assert.Equal(StreamingFiles.FileUrl(folder.Path + "/" + GamePlatform.Current.Settings.GameId + "Disclaimer.png"), loader.imagePath);
        for (int i = 0; i < 200 && loader.loading_Words.Length == 0; i++) { f.Engine.RunFrames(1); Thread.Sleep(1); }
        // Just over the one second that passes between reading the phrases and showing the first.
        f.Engine.RunSeconds(1.05);
        Assert.Equal("only line...", loader.load_Text!.Value);
    }

    [Fact]
    public void Reloading_the_splash_reads_the_user_details_again()
    {
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("1");
        f.Engine.RunFrames(1);
        var first = Brudamorlocal.Brudamorlocal_ins!;
        f.Engine.Scenes.LoadScene(1);
        // No sleep is needed here, unlike for the phrases: the user details are expected in result
        // within these two frames.
        f.Engine.RunFrames(2);
        var second = Brudamorlocal.Brudamorlocal_ins!;

        // The static must point to the new scene's component; otherwise the check on result would
        // only see the text read the first time.
        Assert.NotSame(first, second);
        Assert.StartsWith("<?xml", second.result);
        Assert.True(Brudamorlocal.onetimecall);
    }

    [Fact]
    public void A_scene_not_built_yet_logs_and_keeps_the_current_scene()
    {
        // Whichever of the game's rows has no builder yet; once every row is built, a name the table lacks.
        var unbuilt = GameScenes.All.FirstOrDefault(s => s.Build is null && !s.Dev)?.Name ?? "NoSuchScene";
        using var f = Start(ShippedStreamingAssets());
        f.Engine.Boot("4");
        SceneManager.LoadScene(unbuilt);
        f.Engine.RunFrames(1);

        Assert.Equal(GameScenes.MainMenu_KR4, f.Engine.Scenes.ActiveScene.Name);
        Assert.Contains(f.Log, l => l.Contains($"'{unbuilt}' couldn't be loaded"));
    }

    [Fact]
    public void The_scene_table_fixes_every_name_index_and_alias()
    {
        // Compares as a sequence, so the rows not marked Dev must be exactly 0 to 11, in that
        // order.
        Assert.Equal(Enumerable.Range(0, 12), GameScenes.All.Where(s => !s.Dev).Select(s => s.Index));
        Assert.Equal(["Main_Menu"], GameScenes.Info("MainMenu_KR4").Aliases);
        Assert.Equal(["Level_Selection_scene"], GameScenes.Info("LevelSelection_KR4").Aliases);
        var table = GameScenes.CreateBuildTable();
        // Single also fails when two rows share an index, so this proves the indices unique for
        // every entry in the table.
        foreach (var entry in table.Entries)
            Assert.Equal(GameScenes.All.Single(s => s.Index == entry.Index).Name, entry.Name);
        Assert.Equal(4, table.Resolve("Main_Menu")!.Index);
    }

    [Fact]
    public void The_shipped_files_decrypt_with_the_build_pass_phrase()
    {
        var dir = ShippedStreamingAssets();
        var gameId = GameBuildSettings.Shipped.GameId;
        var phrases = StringCipher.Decrypt(File.ReadAllText(Path.Combine(dir, "LoadText.txt")), GameBuildSettings.Shipped.CipherPassphrase).Split('\n');
        var details = StringCipher.Decrypt(File.ReadAllText(Path.Combine(dir, gameId + "UserDetails.xml")), GameBuildSettings.Shipped.CipherPassphrase);

        Assert.True(phrases.Length >= 8);
        // An empty phrase would show as bare dots, so the file must have no blank line and no
        // trailing line feed.
        Assert.DoesNotContain("", phrases);
        // The range is Unicode's main block of Chinese characters; finding one shows that the text
        // survived decoding as UTF-8.
        Assert.Contains(phrases, p => p.Any(c => c >= 0x4E00 && c <= 0x9FFF));
        Assert.StartsWith("<?xml", details);
        Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(Path.Combine(dir, gameId + "Disclaimer.png")), out var picture, out _));
        Assert.Equal((512, 512), (picture.Width, picture.Height));
    }
}
