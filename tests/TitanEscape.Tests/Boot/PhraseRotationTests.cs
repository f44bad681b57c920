/*
 * Drives the splash loader component, Brudamorlocal, by itself, to pin how it reads its phrase
 * file, rotates phrases, builds paths and reacts to having no network. Most tests go through the
 * Loader helper, which encrypts a phrase list into a temporary folder, builds a fixture on it and
 * runs frames until the file has been read or refused. Game time moves only as frames are run,
 * while the file read takes real time, so the waiting loops pair each frame with a short sleep.
 * The test that needs a wrongly encrypted file repeats that set-up by hand, because the helper
 * encrypts with the game's own pass phrase.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Boot;

/// <summary>The loader alone, with a phrase file of the test's choosing.</summary>
public sealed class PhraseRotationTests
{
    /// <summary>
    /// Returns live objects that the caller must dispose: the fixture first, then the folder it
    /// reads from. A null phrases writes no file at all, which differs from an empty string, and
    /// wire can set further fields on the component along with its text.
    /// </summary>
    private static (BootFixture, Brudamorlocal, TempFolder) Loader(string? phrases, string gameId = "", Action<Brudamorlocal>? wire = null)
    {
        var folder = new TempFolder();
        if (phrases is not null) File.WriteAllText(folder.File("LoadText.txt"), StringCipher.Encrypt(phrases, AGameUtils.Cipher_Passwords));
        var f = new BootFixture(paths: new AppPaths { StreamingAssetsPath = folder.Path }, options: new GameLaunchOptions { ConnectivityProbeUrl = "" });
        // Saved before the component is created, so the paths it builds start from this id.
        TitanEscape.Engine.Prefs.SetString("GameId", gameId);
        var text = UiObject.Create<Text>("load_Text");
        var loader = new GameObject("loader").AddWired<Brudamorlocal>(b => { b.load_Text = text; wire?.Invoke(b); });
        f.Engine.RunFrames(1);
        // Stops at the first sign that the read is over: phrases present, a filenotfound line
        // naming LoadText, or a failed decipher. The cap of 200 frames keeps a loader that does
        // none of these from hanging the test.
        for (int i = 0; i < 200 && loader.loading_Words.Length == 0 && !f.Log.Any(l => (l.StartsWith("filenotfound ", StringComparison.Ordinal) && l.Contains("LoadText")) || l.Contains("does not decipher")); i++)
        {
            f.Engine.RunFrames(1);
            Thread.Sleep(1);
        }
        return (f, loader, folder);
    }

    [Fact]
    public void A_trailing_line_feed_makes_a_last_empty_phrase_that_shows_as_dots()
    {
        var (f, loader, folder) = Loader("one\ntwo\n");
        using (folder) using (f)
        {
            // The text is split at each line feed, so "one\ntwo\n" gives three entries, the last
            // one empty.
            Assert.Equal(["one", "two", ""], loader.loading_Words);
            var seen = new HashSet<string>();
            for (int i = 0; i < 60; i++) { loader.loadstrings(); seen.Add(loader.load_Text!.Value); }
            // Collecting into a set and sorting makes the check independent of the order in which
            // the 60 calls show the phrases. The empty phrase appears as the bare suffix.
            Assert.Equal(["...", "one...", "two..."], seen.Order());
        }
    }

    [Fact]
    public void The_first_phrase_shows_one_second_after_reading_then_changes_every_two_seconds()
    {
        var (f, loader, folder) = Loader("alpha\nbeta\ngamma");
        using (folder) using (f)
        {
            var shownAt = new List<(int Frame, string Text)>();
            string last = "";
            for (int frame = 0; frame < 60 * 6; frame++)
            {
                f.Engine.RunFrames(1);
                var now = loader.load_Text!.Value;
                // A tick that shows the same phrase again changes nothing visible, so 120 frames
                // since the last entry also count as a tick. At 60 frames a second that is the
                // two-second period.
                if (now != last || (frame > 0 && shownAt.Count > 0 && (frame - shownAt[^1].Frame) == 120)) shownAt.Add((frame, now));
                last = now;
            }
            Assert.NotEmpty(shownAt);
            // One second is 60 frames; the window leaves a little room for the frame on which the
            // helper noticed the finished read.
            Assert.InRange(shownAt[0].Frame, 55, 62);
            Assert.All(shownAt, s => Assert.EndsWith("...", s.Text));
            // If the first phrase came at frame 59, later entries may fall only on 179, 299 and so
            // on.
            Assert.All(shownAt.Skip(1), s => Assert.Equal(0, (s.Frame - shownAt[0].Frame) % 120));
        }
    }

    [Fact]
    public void A_single_line_always_shows_that_line()
    {
        var (f, loader, folder) = Loader("just this");
        using (folder) using (f)
        {
            // Seven seconds cover the first phrase and several later ticks, so the one line has
            // been shown repeatedly.
            f.Engine.RunSeconds(7);
            Assert.Equal(["just this"], loader.loading_Words);
            Assert.Equal("just this...", loader.load_Text!.Value);
        }
    }

    [Fact]
    public void An_empty_game_id_puts_the_files_straight_in_the_streaming_assets_folder()
    {
        var (f, loader, folder) = Loader("x");
        using (folder) using (f)
        {
            Assert.Equal(folder.Path + "/UserDetails.xml", loader.filePath);
            Assert.Equal(StreamingFiles.FileUrl(folder.Path + "/Disclaimer.png"), loader.imagePath);
            Assert.Equal(StreamingFiles.FileUrl(folder.Path + "/LoadText.txt"), loader.loadtextPath);
        }
    }

    [Fact]
    public void A_phrase_file_that_does_not_decipher_starts_no_rotation()
    {
        var folder = new TempFolder();
        // Encrypted properly but under another phrase, so the file is found and well formed and
        // only the deciphering fails.
        File.WriteAllText(folder.File("LoadText.txt"), StringCipher.Encrypt("secret", "Otherphrase00a11"));
        using var f = new BootFixture(paths: new AppPaths { StreamingAssetsPath = folder.Path }, options: new GameLaunchOptions { ConnectivityProbeUrl = "" });
        using (folder)
        {
            var text = UiObject.Create<Text>("load_Text");
            var loader = new GameObject("loader").AddWired<Brudamorlocal>(b => b.load_Text = text);
            for (int i = 0; i < 200 && !f.Log.Any(l => l.Contains("does not decipher")); i++) { f.Engine.RunFrames(1); Thread.Sleep(1); }
            // Well past the one second after which a readable file would show its first phrase.
            f.Engine.RunSeconds(3);

            Assert.Empty(loader.loading_Words);
            Assert.False(loader.IsInvoking("loadstrings"));
            Assert.Equal("", text.Value);
            Assert.DoesNotContain(f.Log, l => l.Contains(AGameUtils.Cipher_Passwords));
        }
    }

    [Fact]
    public void A_saved_game_id_that_climbs_out_of_the_folder_is_refused()
    {
        var (f, loader, folder) = Loader("x", gameId: "../../");
        using (folder) using (f)
        {
            // The refusal leaves the paths empty instead of falling back to the streaming assets
            // folder.
            Assert.Equal("", loader.filePath);
            Assert.Equal("", loader.imagePath);
            Assert.Contains(f.Log, l => l.Contains("unsafe GameId '../../'"));
            // Matches a whole log line, so the variants that carry a path after the word would not
            // satisfy it.
            Assert.Contains("filenotfound", f.Log);
        }
    }

    [Fact]
    public void No_network_hides_the_home_ad_panel()
    {
        GameObject? panel = null;
        var (f, loader, folder) = Loader("x", wire: b => b.panelhomead = panel = new GameObject("panelhomead"));
        using (folder) using (f)
        {
            // The probe's answer may take some frames, so this runs until the panel is hidden, for
            // at most 100 frames.
            for (int i = 0; i < 100 && panel!.ActiveSelf; i++) f.Engine.RunFrames(1);

            Assert.False(loader.NetConnected);
            Assert.False(panel!.ActiveSelf);
            Assert.Contains("NET (((((((((((((((((((((((((    = False", f.Log);
        }
    }
}
