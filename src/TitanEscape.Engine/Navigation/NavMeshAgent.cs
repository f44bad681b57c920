using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Navigation;

/// <summary>
/// Walks its object over a <see cref="NavMesh"/> toward a destination: follows the string-pulled path, speeds up
/// and slows down with <see cref="Acceleration"/>, turns at <see cref="AngularSpeed"/>, brakes to stop
/// <see cref="StoppingDistance"/> short of the end, and keeps apart from other agents (separation by
/// <see cref="Radius"/>). It stays on the walkable cells and on the floor (its height comes from the cell under it).
/// <para>Runs in Update. Paths are computed at once by <see cref="SetDestination"/>, so <see cref="PathPending"/>
/// is only true while no mesh can answer. With <see cref="UpdatePosition"/> off the agent only steers
/// (<see cref="DesiredVelocity"/>) and follows the object wherever something else (root motion, physics) moves it.</para>
/// <para>Units: metres, seconds, degrees.</para>
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float RepathSeconds = 1f;
    private readonly NavMeshPath _path = new();
    private NavMesh? _mesh;
    private NavMesh? _meshOverride;
    private Vector3 _position;
    private Vector3 _velocity;
    private Vector3 _desired;
    private Vector3 _destination; // the end of the path
    private Vector3 _requested;   // what the caller asked for
    private bool _hasDestination;
    private bool _pending;
    private int _corner;
    private float _repathTimer;
    private bool _warnedNoMesh;

    // ---- settings ----------------------------------------------------------------------------

    /// <summary>Top speed along the path, m/s (3.5).</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Speed change per second, m/s² (8).</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turn rate toward the direction of travel, degrees per second (120).</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far from the end of its path (0).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down ahead of the end so the agent stops instead of overshooting (on).</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Radius used to keep agents apart (0.5).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Turn the object toward the direction of travel (on).</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Write the agent's position to the object's transform (on). Off: steer only and follow the transform.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Offset from the floor to the object's origin (0: the origin is at the feet).</summary>
    public float BaseOffset { get; set; }

    /// <summary>The mesh to walk on; null means <see cref="NavMesh.Current"/>.</summary>
    public NavMesh? NavMesh
    {
        get => _meshOverride ?? _mesh ?? NavMesh.Current;
        set { _meshOverride = value; _mesh = null; ResetPath(); }
    }

    // ---- state -------------------------------------------------------------------------------

    /// <summary>The point the agent is heading for (moved onto the mesh). Setting it calls <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _hasDestination ? _destination : Transform.Position;
        set => SetDestination(value);
    }

    /// <summary>Current velocity, m/s. Setting it replaces the velocity; the agent goes on steering from there.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = new Vector3(value.X, 0f, value.Z);
    }

    /// <summary>The velocity the agent wants this frame (before acceleration limits), m/s.</summary>
    public Vector3 DesiredVelocity => _desired;

    /// <summary>The agent's simulated position (on the floor).</summary>
    public Vector3 NextPosition => _position;

    /// <summary>Distance left along the path, metres; infinity while a path is pending.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_pending) return float.PositiveInfinity;
            if (!HasPath) return 0f;
            float sum = Vector3.Distance(Flat(_position), Flat(_path.CornerList[_corner]));
            for (int i = _corner + 1; i < _path.CornerList.Count; i++)
                sum += Vector3.Distance(Flat(_path.CornerList[i - 1]), Flat(_path.CornerList[i]));
            return sum;
        }
    }

    /// <summary>True while the agent has a path to follow.</summary>
    public bool HasPath => !_pending && _hasDestination && _path.CornerList.Count > 0;

    /// <summary>True while a destination waits for a mesh to path on.</summary>
    public bool PathPending => _pending;

    /// <summary>How far the current path gets.</summary>
    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>The current path's corners (valid until the next path).</summary>
    public NavMeshPath Path => _path;

    /// <summary>The corner the agent is walking to.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.CornerList[_corner] : _position;

    /// <summary>Stopped agents brake and hold their path until resumed.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True when the agent stands on walkable ground of its mesh.</summary>
    public bool IsOnNavMesh => NavMesh is { } m && m.IsWalkable(_position);

    // ---- lifecycle ---------------------------------------------------------------------------

    protected override void OnEnable()
    {
        var list = GameEngine.Require().Navigation.Agents;
        if (!list.Contains(this)) list.Add(this);
        _position = Transform.Position - new Vector3(0f, BaseOffset, 0f);
        _mesh = null;
        BindMesh();
    }

    protected override void OnDisable()
    {
        GameEngine.Require().Navigation.Agents.Remove(this);
        _velocity = Vector3.Zero;
        _desired = Vector3.Zero;
    }

    protected override void Update()
    {
        float dt = Timing.Time.DeltaTime;
        var mesh = BindMesh();
        if (mesh is null) return;
        if (!UpdatePosition) _position = mesh.MoveAlong(_position, Transform.Position - new Vector3(0f, BaseOffset, 0f));
        if (_pending && _hasDestination) Repath(mesh);
        if (dt <= 0f) return;

        _repathTimer -= dt;
        if (HasPath && (_repathTimer <= 0f || mesh.RegionAt(_position) is var r && !_path.Corridor.Contains(r))) Repath(mesh);

        Steer(dt);
        var move = _velocity * dt + Separation(mesh, dt);
        var old = _position;
        _position = mesh.MoveAlong(_position, _position + move);
        // A wall takes away the speed into it.
        var actual = Flat(_position - old) / dt;
        if (actual.LengthSquared() < _velocity.LengthSquared()) _velocity = actual;
        AdvanceCorners();

        if (UpdatePosition) Transform.Position = _position + new Vector3(0f, BaseOffset, 0f);
        if (UpdateRotation) Turn(dt);
    }

    // ---- operations --------------------------------------------------------------------------

    /// <summary>
    /// Sends the agent to <paramref name="target"/> (moved onto the mesh when it lies a little off). False when there is
    /// no mesh yet (the destination is kept and pathed once a mesh is registered) or the agent is not on it.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Debug.LogWarning($"NavMeshAgent '{Name}': ignored a destination that is not a finite point");
            return false;
        }
        _requested = target;
        _destination = target;
        _hasDestination = true;
        var mesh = BindMesh();
        if (mesh is null) { _pending = true; return false; }
        return Repath(mesh, refresh: true);
    }

    /// <summary>Stops and keeps the path (same as setting <see cref="IsStopped"/>).</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Goes on along the path (clears <see cref="IsStopped"/>).</summary>
    public void Resume() => IsStopped = false;

    /// <summary>Forgets the destination and the path.</summary>
    public void ResetPath()
    {
        _path.ClearCorners();
        _hasDestination = false;
        _pending = false;
        _corner = 0;
    }

    /// <summary>Moves the agent (and its object) to the walkable point nearest <paramref name="position"/> and drops its path. False when no walkable point is near.</summary>
    public bool Warp(Vector3 position)
    {
        var mesh = BindMesh();
        if (mesh is null || !mesh.Snap(position, out var onMesh)) return false;
        ResetPath();
        _position = onMesh;
        _velocity = Vector3.Zero;
        Transform.Position = onMesh + new Vector3(0f, BaseOffset, 0f);
        return true;
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path) =>
        NavMesh is { } m && m.CalculatePath(_position, target, path);

    // ---- steps -------------------------------------------------------------------------------

    private NavMesh? BindMesh()
    {
        var mesh = NavMesh;
        if (mesh is null)
        {
            if (!_warnedNoMesh) { Debug.LogWarning($"NavMeshAgent '{Name}' has no navigation mesh to walk on"); _warnedNoMesh = true; }
            return null;
        }
        if (_mesh != mesh)
        {
            _mesh = mesh;
            _path.ClearCorners();
            if (mesh.Snap(_position, out var onMesh)) _position = onMesh;
            else Debug.LogWarning($"NavMeshAgent '{Name}' is not on the navigation mesh at {_position}");
            if (_hasDestination) _pending = true;
        }
        return mesh;
    }

    private bool Repath(NavMesh mesh, bool refresh = false)
    {
        _pending = false;
        _repathTimer = RepathSeconds;
        if (refresh && mesh.Snap(_requested, out var goal) && mesh.TryRefresh(_position, goal, _path))
        {
            _destination = goal;
            _corner = Math.Min(1, _path.CornerList.Count - 1);
            return true;
        }
        if (!mesh.CalculatePath(_position, _requested, _path))
        {
            _corner = 0;
            return false;
        }
        _destination = _path.CornerList[^1];
        _corner = Math.Min(1, _path.CornerList.Count - 1);
        return true;
    }

    private void Steer(float dt)
    {
        _desired = Vector3.Zero;
        if (HasPath && !IsStopped)
        {
            float left = RemainingDistance - StoppingDistance;
            var to = Flat(_path.CornerList[_corner] - _position);
            float dist = to.Length();
            if (left > 1e-3f && dist > 1e-5f)
            {
                float speed = Speed;
                if (AutoBraking)
                {
                    speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left));
                    // Never step past the stopping point in one frame.
                    speed = MathF.Min(speed, left / dt);
                }
                _desired = to / dist * speed;
            }
            else if (AutoBraking)
            {
                // Arrived: braking already brought the speed down to this frame's last step.
                _velocity = Vector3.Zero;
                return;
            }
        }
        var change = _desired - _velocity;
        float maxChange = MathF.Max(Acceleration, 0f) * dt;
        _velocity = change.Length() <= maxChange ? _desired : _velocity + Vector3.Normalize(change) * maxChange;
    }

    private void AdvanceCorners()
    {
        if (!HasPath) return;
        var corners = _path.CornerList;
        float reach = MathF.Max(0.05f, _velocity.Length() * 0.05f);
        while (_corner < corners.Count - 1)
        {
            var toCorner = Flat(corners[_corner] - _position);
            var along = Flat(corners[_corner + 1] - corners[_corner]);
            // Reached, or close and already past it in the direction of the next leg.
            bool passed = toCorner.LengthSquared() < 1f && Vector3.Dot(toCorner, along) < 0f;
            if (toCorner.Length() <= reach || passed) _corner++;
            else break;
        }
    }

    private Vector3 Separation(NavMesh mesh, float dt)
    {
        var push = Vector3.Zero;
        foreach (var other in GameEngine.Require().Navigation.Agents)
        {
            if (other == this || other.NavMesh != mesh) continue;
            var d = Flat(_position - other._position);
            float min = Radius + other.Radius;
            float dist = d.Length();
            if (dist >= min) continue;
            if (dist < 1e-4f)
            {
                // Exactly on top of each other: part along a fixed direction picked from identity.
                d = GetHashCode() < other.GetHashCode() ? Vector3.UnitX : -Vector3.UnitX;
                dist = 1f;
            }
            // Each side takes half the overlap, spread over a few frames.
            push += d / dist * ((min - MathF.Max(dist, 0f)) * 0.5f);
        }
        float maxPush = MathF.Max(Speed, 1f) * dt;
        float len = push.Length();
        return len > maxPush ? push / len * maxPush : push * MathF.Min(1f, 10f * dt);
    }

    private void Turn(float dt)
    {
        var v = Flat(_velocity);
        if (v.LengthSquared() < 0.01f) return;
        var target = MathUtil.LookRotation(v, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, target, AngularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
