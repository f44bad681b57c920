namespace TitanEscape.Engine.Core;

/// <summary>
/// An open wiring scope (see <see cref="World.BeginWiring"/>): dispose it to wake what was made inside.
/// <code>
/// using (engine.World.BeginWiring())
/// {
///     var guard = new GameObject("guard").AddComponent&lt;Guard&gt;();
///     guard.target = hero; // set before Guard.Awake runs
/// }
/// </code>
/// </summary>
public readonly struct WiringScope : IDisposable
{
    private readonly World? _world;

    internal WiringScope(World world) => _world = world;

    public void Dispose() => _world?.EndWiring();
}
