/*
 * Checks how scenes are loaded, added, unloaded and rejected, using a table of three scenes that
 * each create one recognisable object. Load requests only take effect as frames run, so tests make
 * a request, step the engine, then look for the objects by name and ask which scene is active.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Tests.Core;

public class ScenesTests
{
    /// <summary>
    /// Menu carries a second name, Main_Menu, so it can be requested by either; its scene still
    /// reports itself as Menu.
    /// </summary>
    private static SceneBuildTable Table() => new SceneBuildTable()
        .Add(0, "Boot", _ => new GameObject("bootThing"))
        .Add(1, "Menu", _ => new GameObject("menuThing"), "Main_Menu")
        .Add(2, "Overlay", _ => new GameObject("overlayThing"));

    [Fact]
    public void Load_takes_effect_at_end_of_frame_and_replaces_the_scene_except_survivors()
    {
        using var engine = EngineFixture.Create(Table());
        engine.Boot("Boot");
        var keeper = new GameObject("keeper");
        EngineObjectApi.DontDestroyOnLoad(keeper);

        // Uses the alias. Until the frame has run, the old scene and its object must still be
        // there.
        SceneManager.LoadScene("Main_Menu");
        Assert.Equal("Boot", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("bootThing"));
        engine.RunFrames(1);

        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Null(GameObject.Find("bootThing"));
        Assert.NotNull(GameObject.Find("menuThing"));
        // The keeper was made while Boot was active and would have gone with it but for
        // DontDestroyOnLoad.
        Assert.True(keeper);
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_unload_removes_only_its_objects()
    {
        using var engine = EngineFixture.Create(Table());
        engine.Boot("Menu");
        SceneManager.LoadScene("Overlay", additive: true);
        engine.RunFrames(1);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("overlayThing"));
        // Both scenes count as loaded, although only Menu is active.
        Assert.Equal(2, SceneManager.SceneCount);

        SceneManager.UnloadScene("Overlay");
        engine.RunFrames(1);
        Assert.Null(GameObject.Find("overlayThing"));
        Assert.NotNull(GameObject.Find("menuThing"));
    }

    [Fact]
    public void Unknown_scene_logs_and_keeps_the_current_one()
    {
        using var engine = EngineFixture.Create(Table());
        engine.Boot("Menu");
        SceneManager.LoadScene("Nowhere");
        // Index 42 is not in the table. The operation still finishes, marked as failed, so a
        // routine waiting on it would not hang.
        var op = SceneManager.LoadSceneAsync(42);
        engine.RunFrames(2);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
        Assert.True(op.IsDone && op.Failed);
        Assert.Contains(engine.LogLines, l => l.Message.Contains("Nowhere"));
    }

    [Fact]
    public void Async_load_is_an_operation_a_routine_can_wait_on()
    {
        using var engine = EngineFixture.Create(Table());
        engine.Boot("Boot");
        var op = SceneManager.LoadSceneAsync("Menu");
        engine.RunFrames(1);
        Assert.False(op.IsDone); // at least one frame passes with progress shown
        // The scene is in place only after this second frame, whereas the plain load above needs
        // just one.
        engine.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Menu", SceneManager.GetActiveScene().Name);
    }
}
