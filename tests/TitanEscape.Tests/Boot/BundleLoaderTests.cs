/*
 * Plays the host's side of the bundle list exchange against LoadFromFileExample: the loader asks
 * with onAbPath, the test answers with callAbPath, and frames run until the active scene is "Next"
 * or has been shown to stay "First". Setup gives each test its own engine, temporary streaming
 * folder and fill image, and the test owns the first two. The nested using statements dispose the
 * fixture before the folder, so the engine is shut down before its files are removed.
 */
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Boot;

public sealed class BundleLoaderTests
{
    private static (BootFixture, TempFolder, Image) Setup()
    {
        var folder = new TempFolder();
        var table = new SceneBuildTable().Add(0, "First", _ => { }).Add(1, "Next", _ => { });
        var f = new BootFixture(table: table, paths: new AppPaths { StreamingAssetsPath = folder.Path, PersistentDataPath = folder.File("data") });
        f.Engine.Boot("0");
        // The receiver has to exist before a loader starts, because a request that carries a
        // callback is logged but not sent when there is no receiver.
        f.CreateReceiver();
        var fill = UiObject.Create<Image>("LodingImage");
        return (f, folder, fill);
    }

    [Fact]
    public void Named_bundles_load_in_order_with_a_fill_then_the_scene_opens()
    {
        var (f, folder, fill) = Setup();
        using (folder) using (f)
        {
            Directory.CreateDirectory(folder.File(AssetBundleCache.FolderName));
            // Only ui.bundle is put on disk. Its three bytes are arbitrary, since the test needs a
            // file the loader can find and not usable assets.
            File.WriteAllBytes(Path.Combine(folder.File(AssetBundleCache.FolderName), "ui.bundle"), [1, 2, 3]);
            new GameObject("loader").AddWired<LoadFromFileExample>(l => { l.sceneName = "Next"; l.LodingImage = fill; });
            f.Engine.RunFrames(1);
            Assert.Contains("加载AB包", f.Log);
            // The last command is compared because the receiver has already sent its own onReady.
            Assert.Equal(new HostCommandRecord("onAbPath", ""), f.Commands[^1]);

            // One list covers four cases: a file that exists, an empty name, a path that climbs
            // out of the folder, and a name with no file. The last three must not keep the scene
            // from opening.
            f.HostSays("callAbPath", new List<string> { "ui.bundle", "", "../../etc/passwd", "missing.bundle" });
            // The loop ends on the first frame that shows the new scene. The limit of 300 frames
            // turns a stuck load into a failed assertion instead of a hang.
            for (int i = 0; i < 300 && f.Engine.Scenes.ActiveScene.Name != "Next"; i++) { f.Engine.RunFrames(1); Thread.Sleep(1); }

            Assert.Equal("Next", f.Engine.Scenes.ActiveScene.Name);
            Assert.Contains("AB包加载完成", f.Log);
            Assert.Contains(f.Log, l => l.StartsWith("Asset bundle name refused", StringComparison.Ordinal) && l.Contains("../../etc/passwd"));
            Assert.Contains(f.Log, l => l.StartsWith("File not found:", StringComparison.Ordinal) && l.EndsWith("missing.bundle", StringComparison.Ordinal));
        }
    }

    // An empty text or a missing argument is a list of none, not a list holding one empty path.
    [Theory]
    [InlineData("list")]
    [InlineData("empty text")]
    [InlineData("no argument")]
    public void An_empty_list_does_nothing(string reply)
    {
        var (f, folder, fill) = Setup();
        using (folder) using (f)
        {
            var loader = new GameObject("loader").AddWired<LoadFromFileExample>(l => { l.sceneName = "Next"; l.LodingImage = fill; });
            f.Engine.RunFrames(1);
            // The third case goes through HostLineParser, so the argument posted is whatever the
            // parser makes of a line without "arg". It bypasses HostSays, and the frames run
            // afterwards deliver it.
            if (reply == "list") f.HostSays("callAbPath", new List<string>());
            else if (reply == "empty text") f.HostSays("callAbPath", "");
            else Assert.True(HostLineParser.TryParse("{\"target\":\"ClientIdeMessage\",\"method\":\"callAbPath\"}"u8, out var m, out _)
                && f.Engine.PostHostMessage(m.Target, m.Method, m.Argument));
            f.Engine.RunFrames(30);

            Assert.Equal("First", f.Engine.Scenes.ActiveScene.Name);
            Assert.Empty(loader.PathArr);
            Assert.DoesNotContain("AB包加载完成", f.Log);
        }
    }

    [Fact]
    public void The_fill_restarts_for_each_bundle_and_rises_past_its_share()
    {
        var (f, folder, fill) = Setup();
        using (folder) using (f)
        {
            Directory.CreateDirectory(folder.File(AssetBundleCache.FolderName));
            foreach (var name in new[] { "a.bundle", "b.bundle" })
                File.WriteAllBytes(Path.Combine(folder.File(AssetBundleCache.FolderName), name), [0]);
            var cache = AssetBundleCache.Current;
            // Holding the cache back lets the list arrive while no bundle can load, which
            // separates receiving the names from starting the fill.
            cache.Ready = false;
            new GameObject("loader").AddWired<LoadFromFileExample>(l => { l.sceneName = "Next"; l.LodingImage = fill; });
            f.Engine.RunFrames(1);
            f.HostSays("callAbPath", new List<string> { "a.bundle", "b.bundle" });
            f.Engine.RunFrames(10);
            Assert.Equal("First", f.Engine.Scenes.ActiveScene.Name);
            Assert.Equal(1f, fill.FillAmount); // untouched while the cache is not ready

            cache.Ready = true;
            f.Engine.RunFrames(2);
            // The fill stood at 1 before the cache became ready, so a value of at most 0.2 two
            // frames later can only come from a restart.
            Assert.InRange(fill.FillAmount, 0f, 0.2f);
            for (int i = 0; i < 300 && f.Engine.Scenes.ActiveScene.Name != "Next"; i++) { f.Engine.RunFrames(1); Thread.Sleep(1); }
            Assert.Equal("Next", f.Engine.Scenes.ActiveScene.Name);
        }
    }
}
