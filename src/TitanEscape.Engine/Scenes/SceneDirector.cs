using System.Globalization;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Scenes;

/// <summary>
/// Loads and unloads scenes from the build table. Loads take effect at the end of the frame in which they
/// were asked for (asynchronous ones at the end of a later frame); a single load replaces every loaded scene
/// except the one that holds the objects that survive scene loads. Each builder runs inside one wiring scope
/// (<see cref="World.BeginWiring"/>): its objects wake when it returns, every Awake first, then every OnEnable.
/// </summary>
public sealed class SceneDirector
{
    private readonly GameEngine _engine;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _pending = new();
    private readonly List<Scene> _pendingUnloads = new();
    private Scene? _building;

    internal SceneDirector(GameEngine engine, SceneBuildTable table)
    {
        _engine = engine;
        BuildTable = table;
        Surviving = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene("Empty", -1);
        _loaded.Add(ActiveScene);
    }

    public SceneBuildTable BuildTable { get; }

    /// <summary>The scene new objects go to and whose name and index the game reads.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Surviving { get; }

    /// <summary>Loaded scenes in load order (the surviving-objects scene is not listed).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised after a scene's builder has run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised before a scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>True while a load or unload waits for the end of the frame.</summary>
    public bool HasPendingWork => _pending.Count > 0 || _pendingUnloads.Count > 0;

    public void LoadScene(string nameOrIndex, bool additive = false) => Request(BuildTable.Resolve(nameOrIndex), nameOrIndex, additive, isAsync: false);

    public void LoadScene(int index, bool additive = false) => Request(BuildTable.Find(index), index.ToString(CultureInfo.InvariantCulture), additive, isAsync: false);

    public SceneLoadOperation LoadSceneAsync(string nameOrIndex, bool additive = false) =>
        Request(BuildTable.Resolve(nameOrIndex), nameOrIndex, additive, isAsync: true);

    public SceneLoadOperation LoadSceneAsync(int index, bool additive = false) =>
        Request(BuildTable.Find(index), index.ToString(CultureInfo.InvariantCulture), additive, isAsync: true);

    /// <summary>Unloads a loaded scene by name at the end of the frame; unknown names log and do nothing.</summary>
    public void UnloadScene(string name)
    {
        var scene = _loaded.FirstOrDefault(s => s.Name == name) ?? _loaded.FirstOrDefault(s => BuildTable.Resolve(name)?.Index == s.BuildIndex && s.BuildIndex >= 0);
        if (scene is null) { _engine.Log.Warning($"Scene '{name}' is not loaded; nothing to unload"); return; }
        if (!_pendingUnloads.Contains(scene)) _pendingUnloads.Add(scene);
    }

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    internal void MarkSurviving(GameObject root)
    {
        if (root.Scene == Surviving) return;
        root.Scene.RemoveRoot(root);
        root.Transform.SetSceneRecursive(Surviving);
        Surviving.AddRoot(root);
    }

    private SceneLoadOperation Request(SceneEntry? entry, string asked, bool additive, bool isAsync)
    {
        var op = new SceneLoadOperation(entry, additive, isAsync ? _engine.Clock.FrameCount : -1);
        if (entry is null)
        {
            _engine.Log.Warning($"Scene '{asked}' couldn't be loaded because it has not been added to the build table; staying in '{ActiveScene.Name}'");
            return op;
        }
        _pending.Add(op);
        return op;
    }

    /// <summary>End of frame: unloads and loads what was asked for.</summary>
    internal void ProcessEndOfFrame()
    {
        foreach (var scene in _pendingUnloads.ToArray()) Unload(scene);
        _pendingUnloads.Clear();
        if (_pending.Count == 0) return;

        var ready = new List<SceneLoadOperation>();
        for (int i = 0; i < _pending.Count; i++)
        {
            var op = _pending[i];
            bool isAsync = op.RequestFrame >= 0;
            if (isAsync) op.FrameEndsSeen++;
            if (isAsync && (op.FrameEndsSeen < 2 || !op.AllowSceneActivation))
            {
                op.Progress = 0.9f;
                continue;
            }
            ready.Add(op);
            _pending.RemoveAt(i--);
        }
        foreach (var op in ready) Perform(op);
    }

    private void Perform(SceneLoadOperation op)
    {
        var entry = op.Entry!;
        if (!op.Additive)
        {
            foreach (var scene in _loaded.ToArray()) Unload(scene);
            _engine.Settings.Flush();
        }
        var next = new Scene(entry.Name, entry.Index);
        _loaded.Add(next);
        if (!op.Additive || ActiveScene.IsLoaded == false) ActiveScene = next;
        _building = next;
        // The builder sets fields as a level file would: nothing wakes until it returns.
        var wiring = _engine.World.BeginWiring();
        try
        {
            entry.Build(next);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"Building scene '{entry.Name}' failed: {ex}");
        }
        finally
        {
            wiring.Dispose();
            _building = null;
        }
        op.Scene = next;
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(next);
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded) return;
        SceneUnloading?.Invoke(scene);
        foreach (var root in scene.RootObjects.ToArray()) _engine.World.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[^1] : ActiveScene;
    }
}
