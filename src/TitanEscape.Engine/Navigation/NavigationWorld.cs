/*
 * Keeps one navigation state per engine, created on first request, and drops a scene-bound mesh
 * when its scene unloads.
 */
using System.Runtime.CompilerServices;

namespace TitanEscape.Engine.Navigation;

/// <summary>Per-engine navigation state: the current mesh and the live agents.</summary>
internal sealed class NavigationWorld
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its engine alive even though the value
    /// refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<GameEngine, NavigationWorld> Table = new();
    private readonly GameEngine _engine;
    private Scenes.Scene? _meshScene;

    private NavigationWorld(GameEngine engine)
    {
        _engine = engine;
        engine.Scenes.SceneUnloading += OnSceneUnloading;
    }

    public static NavigationWorld For(GameEngine engine) => Table.GetValue(engine, static e => new NavigationWorld(e));

    public NavMesh? Current { get; private set; }

    public List<NavMeshAgent> Agents { get; } = new();

    public void SetCurrent(NavMesh? mesh, bool bindToScene)
    {
        Current = mesh;
        // Null means unbound: the mesh then outlasts scene unloads until the next call replaces
        // it.
        _meshScene = mesh is not null && bindToScene ? _engine.Scenes.SceneForNewObjects : null;
    }

    private void OnSceneUnloading(Scenes.Scene scene)
    {
        // Unloading some other scene must leave the mesh in place.
        if (_meshScene != scene) return;
        Current = null;
        _meshScene = null;
    }
}
