using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Runtime;
using TitanEscape.Platform;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Scenes;

/// <summary>
/// Every scene of the build table, once it has loaded and settled (a level started with Play, its people walking and
/// fighting), runs its frames without making garbage: what a frame allocates every time is what makes the collector
/// pause the game now and then. A frame where something happens (a blow lands, a sound starts, the menu's icon
/// changes) may allocate, but such frames stay rare and never run on. The frames are counted, not timed.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int SettleFrames = 360;
    private const int MeasuredFrames = 240;

    [Theory]
    [MemberData(nameof(SceneLintTests.SceneNames), MemberType = typeof(SceneLintTests))]
    public void A_settled_scene_allocates_nothing_in_frames_where_nothing_happens(string sceneName)
    {
        using var folder = new TempFolder();
        using var engine = SceneBoot.Start(sceneName, folder.Path);
        engine.RunFrames(20);
        // Play, where a level waits behind its intro panel (in a menu it presses the focused button).
        engine.Input.SetKey(KeyCode.Return, true);
        engine.RunFrames(2);
        engine.Input.SetKey(KeyCode.Return, false);
        Settle(engine);
        string scene = engine.Scenes.ActiveScene.Name;

        var allocating = new List<(int Frame, long Bytes)>();
        int run = 0, longestRun = 0;
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.RunFrames(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            run = bytes > 0 ? run + 1 : 0;
            longestRun = Math.Max(longestRun, run);
            if (bytes > 0) allocating.Add((f, bytes));
        }

        var shown = string.Join(", ", allocating.Take(12).Select(a => $"frame {a.Frame}: {a.Bytes} B"));
        Assert.True(longestRun <= 2 && allocating.Count * 10 <= MeasuredFrames,
            $"'{sceneName}' (settled in '{scene}'): {allocating.Count} of {MeasuredFrames} frames allocate, up to {longestRun} in a row ({shown})");
        GameBootstrap.Shutdown(engine);
    }

    // Until the scene has stayed the same for a while: a menu button may have started a load (and its loading screen).
    private static void Settle(GameEngine engine)
    {
        var scene = engine.Scenes.ActiveScene;
        int same = 0;
        for (int f = 0; f < SettleFrames * 5 && same < SettleFrames; f++)
        {
            engine.RunFrames(1);
            if (ReferenceEquals(scene, engine.Scenes.ActiveScene)) same++;
            else { scene = engine.Scenes.ActiveScene; same = 0; }
        }
    }
}
