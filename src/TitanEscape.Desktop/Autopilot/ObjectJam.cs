using TitanEscape.Engine;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Desktop.Autopilot;

/// <summary>
/// A deliberate fault for testing the matrix (<c>--jam NAME</c>): every collider on objects named NAME is kept
/// switched off, so a door pad or a key of that name never notices the hero and its door never opens. It runs at the
/// start of each frame's updates; nothing else changes.
/// </summary>
public sealed class ObjectJam
{
    private readonly GameEngine _engine;
    private readonly HashSet<string> _names;

    private ObjectJam(GameEngine engine, IEnumerable<string> names)
    {
        _engine = engine;
        _names = new HashSet<string>(names, StringComparer.Ordinal);
    }

    /// <summary>Jams the named objects of <paramref name="engine"/> from now on; nothing when no name is given.</summary>
    public static void Install(GameEngine engine, IReadOnlyList<string> names)
    {
        if (names.Count == 0) return;
        var jam = new ObjectJam(engine, names);
        engine.EarlyUpdate += jam.Apply;
        engine.Log.Warning($"--jam: the colliders of {string.Join(", ", names.Select(n => $"'{n}'"))} stay switched off in this run");
    }

    private void Apply()
    {
        foreach (var go in _engine.World.Objects)
        {
            if (!_names.Contains(go.Name)) continue;
            foreach (var collider in go.GetComponents<Collider>())
                if (collider.Enabled) collider.Enabled = false;
        }
    }
}
