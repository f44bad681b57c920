/*
 * Keeps one navigation mesh at a time and drops it when the scene it was bound to starts
 * unloading; the agent list is not touched then.
 */
namespace TitanEscape.Engine.Navigation;

/// <summary>The engine's navigation state (<see cref="GameEngine.Navigation"/>): the current mesh and the live agents.</summary>
public sealed class NavigationWorld
{
    private readonly GameEngine _engine;
    private Scenes.Scene? _meshScene;

    internal NavigationWorld(GameEngine engine)
    {
        _engine = engine;
        engine.Scenes.SceneUnloading += OnSceneUnloading;
    }

    public NavMesh? Current { get; private set; }

    internal List<NavMeshAgent> Agents { get; } = new();

    internal void SetCurrent(NavMesh? mesh, bool bindToScene)
    {
        Current = mesh;
        // Null leaves the mesh unbound, so no scene's unloading clears it and it stays until the
        // next SetCurrent.
        _meshScene = mesh is not null && bindToScene ? _engine.Scenes.SceneForNewObjects : null;
    }

    private void OnSceneUnloading(Scenes.Scene scene)
    {
        if (_meshScene != scene) return;
        Current = null;
        _meshScene = null;
    }
}
