using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using JWorld = Jitter2.World;

namespace TitanEscape.Physics;

/// <summary>
/// The engine's physics over Jitter2. <see cref="Install"/> plugs it into an engine; from then on every
/// <see cref="Rigidbody"/> and collider in that engine's world is simulated, whether it existed before or
/// comes later.
/// <para>Each fixed step (see <see cref="Step"/>): pending component changes are applied; transforms of
/// kinematic bodies and static colliders that moved are pushed into Jitter (kinematic bodies get the velocity
/// that carries them there, so they push what they meet); the world steps; poses of awake dynamic bodies are
/// written back into their transforms; then contact and trigger pairs are compared with the last step's and
/// enter/stay/exit hooks go to both sides.</para>
/// <para>Shape of the mapping: one Jitter body per <see cref="Rigidbody"/>, holding the shapes of every collider
/// on its object and its children (a compound body), placed at the volume-weighted centre of its solid
/// colliders; one static Jitter body per collider with no rigid body above it. Triggers are shapes that never
/// make contacts; their overlaps are tested after the step.</para>
/// Everything runs on the engine's thread; the Jitter world is stepped single-threaded unless
/// <see cref="MultiThreaded"/> is set, and its contacts are solved in a repeatable order, so a run plays the same in
/// every process.
/// </summary>
public sealed partial class JitterPhysics : IPhysicsBackend, IDisposable
{
    private readonly GameEngine _engine;
    private readonly JWorld _world;
    private readonly List<BodyEntry> _bodies = new();
    private readonly List<BodyEntry> _statics = new();
    private readonly List<ColliderEntry> _triggers = new();
    private readonly List<BodyEntry> _massDirty = new();
    private readonly Dictionary<ulong, ColliderEntry> _byShapeId = new();
    private readonly List<Component> _dirty = new();
    private readonly HashSet<Component> _dirtySet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _dirtyBatch = new();
    private int _nextColliderId = 1;
    private int _appliedSettingsVersion = -1;
    private float _fixedDelta;
    private bool _disposed;

    private JitterPhysics(GameEngine engine)
    {
        _engine = engine;
        _fixedDelta = engine.Clock.FixedDeltaTime;
        _world = new JWorld();
        _world.BroadPhaseFilter = new ShapePairFilter(this);
        // the extra manifold points nearly double the narrow phase; persistent contacts rest bodies well enough
        _world.EnableAuxiliaryContactPoints = false;
        // Contacts solved in a repeatable order: the regular solve follows hash order, so two processes given the same
        // seed and input parted within seconds in a crowded fight (replays, the mission matrix and its tests rely on it).
        _world.SolveMode = Jitter2.SolveMode.Deterministic;
        _rayPre = RayPreFilter;
        _rayPost = static r => r.Lambda > 0f;
        _sweepPre = RayPreFilter;
        _sweepPost = static r => r.Lambda > 0f;
    }

    /// <summary>
    /// Creates the physics for <paramref name="engine"/>, sets it as <see cref="GameEngine.Physics"/> and starts
    /// tracking the engine's colliders and rigid bodies (those already there included). Installing twice returns
    /// the physics already installed.
    /// </summary>
    public static JitterPhysics Install(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Physics is JitterPhysics existing && !existing._disposed) return existing;
        if (engine.Physics is not null)
            throw new InvalidOperationException($"Engine already has another physics module ({engine.Physics.GetType().Name}); remove it before installing Jitter physics.");
        var physics = new JitterPhysics(engine);
        engine.Physics = physics;
        engine.World.ComponentRegistered += physics.OnComponentRegistered;
        engine.World.ComponentUnregistered += physics.OnComponentUnregistered;
        foreach (var go in engine.World.Objects)
            foreach (var c in go.Components)
                physics.OnComponentRegistered(c);
        return physics;
    }

    /// <inheritdoc />
    public PhysicsSettings Settings { get; } = new();

    /// <summary>Step the Jitter world on its worker threads (default false: small worlds step faster on one thread, and
    /// multithreaded steps of different engines wait for each other).</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Whether resting bodies fall asleep (default true). Sleeping bodies cost almost nothing.</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>Extra contact points between flat faces (default false): steadier first landings of boxes, at
    /// nearly twice the narrow-phase cost.</summary>
    public bool AuxiliaryContactPoints
    {
        get => _world.EnableAuxiliaryContactPoints;
        set => _world.EnableAuxiliaryContactPoints = value;
    }

    /// <summary>Solver sub-steps per fixed step (default 1); more make stacks and fast bodies steadier at a cost.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value;
    }

    /// <summary>Number of simulated bodies: rigid bodies plus static colliders.</summary>
    public int BodyCount => _bodies.Count + _statics.Count;

    /// <summary>Number of collider pairs touching or overlapping after the last step.</summary>
    public int PairCount => _contacts.Count + _overlaps.Count;

    /// <summary>The Jitter world, for tests and diagnostics inside this assembly.</summary>
    internal JWorld JitterWorld => _world;

    /// <summary>Stops tracking the engine, frees the Jitter world and unplugs itself from the engine.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _engine.World.ComponentRegistered -= OnComponentRegistered;
        _engine.World.ComponentUnregistered -= OnComponentUnregistered;
        if (ReferenceEquals(_engine.Physics, this)) _engine.Physics = null;
        foreach (var b in _bodies) if (b.Rigidbody is { } rb) rb.BackendBody = null;
        foreach (var b in _statics) foreach (var c in b.Colliders) c.Collider.BackendShape = null;
        foreach (var b in _bodies) foreach (var c in b.Colliders) c.Collider.BackendShape = null;
        _world.Dispose();
    }

    // ---- change notices ----------------------------------------------------------------------

    /// <inheritdoc />
    public void ColliderChanged(Collider collider) => MarkDirty(collider);

    /// <inheritdoc />
    public void RigidbodyChanged(Rigidbody body) => MarkDirty(body);

    private void OnComponentRegistered(Component c)
    {
        if (c is Collider or Rigidbody) MarkDirty(c);
    }

    private void OnComponentUnregistered(Component c)
    {
        if (c is Collider or Rigidbody) MarkDirty(c);
    }

    private void MarkDirty(Component c)
    {
        if (!_disposed && _dirtySet.Add(c)) _dirty.Add(c);
    }

    private void MarkMassDirty(BodyEntry body)
    {
        if (body.IsStatic || body.MassDirty) return;
        body.MassDirty = true;
        _massDirty.Add(body);
    }

    internal ColliderEntry? EntryOf(RigidBodyShape shape) => _byShapeId.TryGetValue(shape.ShapeId, out var e) ? e : null;

    private BodyEntry? EntryOf(Rigidbody body)
    {
        Flush();
        return body.BackendBody as BodyEntry is { Alive: true } e ? e : null;
    }

    // ---- applying changes --------------------------------------------------------------------

    /// <summary>Applies every pending component change (cheap when there is none).</summary>
    internal void Flush()
    {
        if (_disposed) throw new ObjectDisposedException(nameof(JitterPhysics));
        while (_dirty.Count > 0)
        {
            _dirtyBatch.AddRange(_dirty);
            _dirty.Clear();
            _dirtySet.Clear();
            // bodies first, so the batch's colliders find the body they belong to
            foreach (var c in _dirtyBatch)
                if (c is Rigidbody rb) UpdateBody(rb);
            foreach (var c in _dirtyBatch)
                if (c is Collider col) UpdateCollider(col);
            _dirtyBatch.Clear();
        }
        if (_massDirty.Count > 0)
        {
            foreach (var body in _massDirty)
                if (body.Alive && body.MassDirty) ApplyMass(body);
            _massDirty.Clear();
        }
        if (_appliedSettingsVersion != Settings.Version)
        {
            _world.Gravity = Settings.Gravity.ToJ();
            _appliedSettingsVersion = Settings.Version;
        }
    }
}
