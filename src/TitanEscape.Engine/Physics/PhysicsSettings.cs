using System.Numerics;

namespace TitanEscape.Engine.Physics;

/// <summary>
/// World-wide physics settings of one engine: gravity, whether queries see triggers, and the layer
/// collision matrix. Owned by the installed backend and reached through <see cref="PhysicsWorld"/>.
/// </summary>
public sealed class PhysicsSettings
{
    private readonly uint[] _collides = new uint[32];
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    public PhysicsSettings() => Array.Fill(_collides, uint.MaxValue);

    /// <summary>Bumped on every change, so a backend can apply settings lazily.</summary>
    public int Version { get; private set; }

    /// <summary>Acceleration of bodies that use gravity, m/s² (default 0, −9.81, 0). Non-finite values are refused.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentException($"Gravity must be finite, got {value}", nameof(value));
            if (_gravity == value) return;
            _gravity = value;
            Version++;
        }
    }

    /// <summary>Whether casts with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (default false).</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>Makes colliders on layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through each other (or collide again).
    /// Ignored pairs get no contacts and no collision or trigger hooks.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            _collides[layer1] &= ~(1u << layer2);
            _collides[layer2] &= ~(1u << layer1);
        }
        else
        {
            _collides[layer1] |= 1u << layer2;
            _collides[layer2] |= 1u << layer1;
        }
        Version++;
    }

    /// <summary>True if the two layers are set to pass through each other.</summary>
    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return !LayersCollide(layer1, layer2);
    }

    /// <summary>Hot-path check for backends: layers outside 0 … 31 always collide.</summary>
    public bool LayersCollide(int layer1, int layer2) =>
        (uint)layer1 >= 32 || (uint)layer2 >= 32 || (_collides[layer1] & (1u << layer2)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 … 31");
    }
}
