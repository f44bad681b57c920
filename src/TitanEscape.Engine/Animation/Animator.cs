using System.Globalization;
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, runs the state machine,
/// poses the <see cref="HumanoidRig"/> (on this object or the first one below it), calls animation events and
/// applies root motion.
/// <para>When it runs: once a frame after LateUpdate (the engine's PostLateUpdate), on the scaled clock, so
/// parameters and triggers set in Update or LateUpdate act in the same frame; a time scale of 0 holds every
/// animator. Each evaluation: states advance by delta × <see cref="Speed"/> × state speed; events whose time was
/// passed are called; a running cross-fade progresses; then any-state transitions are checked (they may cut into a
/// running cross-fade), then, when no cross-fade runs, the current state's own, in the order they were added, and
/// at most one is taken; finally the pose is written to the bones and root motion is applied.</para>
/// <para>Root motion (with <see cref="ApplyRootMotion"/>): the played clips' root velocity and turn rate, blended like
/// the pose and scaled by playback speed and the rig's scale, move the object: through an
/// <see cref="IAnimatorMoveHandler"/> on the object when there is one; else through its <see cref="Rigidbody"/>
/// (kinematic: MovePosition/MoveRotation; dynamic: the horizontal velocity is set, gravity keeps the vertical);
/// else through the transform.</para>
/// <para>Misuse (unknown parameter or state names, wrong parameter kinds, layers other than 0) logs one warning per
/// name and does nothing.</para>
/// </summary>
public sealed class Animator : Behaviour
{
    private const float MinLength = 1e-3f;
    private AnimatorController? _controller;
    private CompiledController? _compiled;
    private float[] _floats = [];
    private float[] _floatVelocity = [];
    private int[] _ints = [];
    private bool[] _bools = [];
    private AnimatorPlayhead? _current;
    private AnimatorPlayhead? _next;
    private float _fadeElapsed;
    private float _fadeDuration;
    private HumanoidRig? _rig;
    private bool _rigSearched;
    private readonly Pose _pose = new();
    private readonly Pose _scratch = new();
    private readonly Pose _child = new();
    private readonly HashSet<string> _warned = new();
    private (Vector3 Position, Quaternion Rotation)? _moveBase;
    private (Vector3 Position, Quaternion Rotation) _moveTarget;
    // Normalised-time slack so that a key exactly on a frame boundary counts on that frame despite rounding.
    private const float Slack = 1e-4f;

    // ---- settings ----------------------------------------------------------------------------

    /// <summary>The state machine to play. Setting it restarts playback in its default state with default parameter values.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _compiled = null;
            _current = _next = null;
            Bind(keepValues: false);
        }
    }

    /// <summary>Alias of <see cref="Controller"/>.</summary>
    public AnimatorController? RuntimeAnimatorController { get => Controller; set => Controller = value; }

    /// <summary>Playback speed of every state (1). Values below 0 count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Let the played clips move the object (off by default).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The rig posed by this animator; by default the one on this object or the first one below it.</summary>
    public HumanoidRig? Rig
    {
        get
        {
            if (_rig is not null && !_rig.IsDestroyed) return _rig;
            if (!_rigSearched || _rig is not null)
            {
                _rigSearched = true;
                _rig = GetComponent<HumanoidRig>() ?? GetComponentInChildren<HumanoidRig>(includeInactive: true);
            }
            return _rig;
        }
        set { _rig = value; _rigSearched = true; }
    }

    /// <summary>The skeleton description of <see cref="Rig"/>; setting it reshapes the rig (see <see cref="SetRig"/>).</summary>
    public SkeletonDescription? Avatar
    {
        get => Rig?.Description;
        set { if (value is not null) SetRig(value); }
    }

    /// <summary>Number of layers (always 1: the base layer).</summary>
    public int LayerCount => 1;

    // ---- root motion results -----------------------------------------------------------------

    /// <summary>World-space move the clips asked for in the last evaluation, metres.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Turn the clips asked for in the last evaluation.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>World-space root velocity of the last evaluation, m/s.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Turn rate of the last evaluation, degrees per second about +Y.</summary>
    public float AngularVelocity { get; private set; }

    // ---- lifecycle ---------------------------------------------------------------------------

    protected override void OnEnable() => GameEngine.Require().Animation.Add(this);

    protected override void OnDisable()
    {
        if (GameEngine.Current is { } engine) engine.Animation.Remove(this);
    }

    // ---- hashes and parameters ---------------------------------------------------------------

    /// <summary>A stable id for a parameter or state name (32-bit FNV-1a of its characters).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? "")
            {
                h = (h ^ (byte)c) * 16777619;
                h = (h ^ (byte)(c >> 8)) * 16777619;
            }
            return (int)h;
        }
    }

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => Bound() is { } c && c.ParameterIndex(name) >= 0;

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves a float toward <paramref name="value"/>, damped over <paramref name="dampTime"/> seconds (call it every frame).</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(StringToHash(name), value, dampTime, deltaTime, name);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloat(id, value, dampTime, deltaTime, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int id) => GetInteger(id, null);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int id) => GetBool(id, null);
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>Sets a trigger; it stays set until a transition takes it (or <see cref="ResetTrigger(string)"/>).</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);
    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);
    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    // ---- state queries -----------------------------------------------------------------------

    /// <summary>The state playing (the one being left, during a cross-fade) on layer 0.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!CheckLayer(layerIndex) || !EnsureStarted()) return default;
        return Info(_current!);
    }

    /// <summary>The state being cross-faded to on layer 0, or the default value when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (!CheckLayer(layerIndex) || !EnsureStarted() || _next is null) return default;
        return Info(_next);
    }

    /// <summary>True while a cross-fade runs on layer 0.</summary>
    public bool IsInTransition(int layerIndex) => CheckLayer(layerIndex) && _next is not null;

    /// <summary>Name of the current base-layer state ("" when there is none).</summary>
    public string CurrentStateName => EnsureStarted() ? _compiled!.States[_current!.State].Name : "";

    /// <summary>True when the controller has a state of that name (or full path).</summary>
    public bool HasState(int layerIndex, int stateHash) => layerIndex == 0 && Bound() is { } c && c.StateByHash.ContainsKey(stateHash);

    // ---- playing -----------------------------------------------------------------------------

    /// <summary>
    /// Switches to a state at once. <paramref name="normalizedTime"/> negative infinity: from the start, unless it is
    /// already the current state, which then goes on where it is.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Cross-fades to a state over <paramref name="durationSeconds"/>, starting it at <paramref name="normalizedTime"/>.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), durationSeconds, layer, normalizedTime, stateName);

    public void CrossFade(int stateNameHash, float durationSeconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(stateNameHash, durationSeconds, layer, normalizedTime, null);

    /// <summary>Same as <see cref="CrossFade(string, float, int, float)"/>: durations are seconds here.</summary>
    public void CrossFadeInFixedTime(string stateName, float durationSeconds, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        CrossFade(stateName, durationSeconds, layer, normalizedTime);

    /// <summary>Reshapes the rig to another skeleton description at run time (the giant forms). Logs when there is no rig.</summary>
    public void SetRig(SkeletonDescription description)
    {
        ArgumentNullException.ThrowIfNull(description);
        if (Rig is { } rig) rig.Apply(description);
        else Warn("no-rig", $"Animator on '{Name}' has no HumanoidRig to reshape to '{description.Name}'");
    }

    /// <summary>Looks for the rig again on next use (a rig was built under an existing animator).</summary>
    internal void ForgetRig()
    {
        if (_rig is null) _rigSearched = false;
    }

    /// <summary>Forgets the playback and goes back to the default state with default parameter values.</summary>
    public void Rebind()
    {
        _compiled = null;
        _current = _next = null;
        _rigSearched = false;
        _rig = null;
        Bind(keepValues: false);
    }

    /// <summary>
    /// Advances this animator by <paramref name="deltaTime"/> seconds now (the engine does this every frame; tools,
    /// previews and benchmarks may call it directly).
    /// </summary>
    public void Evaluate(float deltaTime)
    {
        if (!EnsureStarted()) return;
        var c = _compiled!;
        float step = MathF.Max(0f, deltaTime) * MathF.Max(0f, Speed);

        Advance(_current!, step);
        if (_next is not null) Advance(_next, step);
        if (step > 0f)
        {
            FireEvents(_current!);
            if (_next is not null) FireEvents(_next);
            if (_current is null || _compiled != c) return; // an event swapped the controller
        }
        if (_next is not null)
        {
            _fadeElapsed += step;
            if (_fadeElapsed >= _fadeDuration)
            {
                _current = _next;
                _next = null;
            }
        }
        CheckTransitions();
        WritePose(deltaTime);
    }

    // ---- state machine -----------------------------------------------------------------------

    private void Advance(AnimatorPlayhead p, float step)
    {
        p.Previous = p.Normalized;
        p.Normalized += step * StateSpeed(p.State) / Length(p.State);
    }

    private void CheckTransitions()
    {
        var c = _compiled!;
        var current = _current!;
        foreach (var t in c.AnyState)
        {
            if (!t.Usable || t.Destination < 0) continue;
            if (!t.Source.CanTransitionToSelf && (t.Destination == current.State || t.Destination == _next?.State)) continue;
            if (Holds(t, current)) { Take(t); return; }
        }
        if (_next is not null) return;
        foreach (var t in c.Transitions[current.State])
        {
            if (!t.Usable || t.Destination < 0) continue;
            if (Holds(t, current)) { Take(t); return; }
        }
    }

    private bool Holds(CompiledTransition t, AnimatorPlayhead from)
    {
        var src = t.Source;
        if (src.HasExitTime)
        {
            float exit = src.ExitTime;
            bool looping = _compiled!.States[from.State].IsLooping;
            bool reached = looping && exit < 1f
                ? MathF.Floor(from.Normalized + Slack - exit) > MathF.Floor(from.Previous + Slack - exit) // crossed k + exit this step
                : from.Normalized + Slack >= exit;
            if (!reached) return false;
        }
        foreach (var cond in t.Conditions)
            if (!Test(cond)) return false;
        return true;
    }

    private bool Test(CompiledCondition c)
    {
        if (c.Parameter < 0) return false;
        switch (c.Type)
        {
            case AnimatorControllerParameterType.Bool:
            case AnimatorControllerParameterType.Trigger:
                bool b = _bools[c.Parameter];
                return c.Mode == AnimatorConditionMode.If ? b : c.Mode == AnimatorConditionMode.IfNot && !b;
            case AnimatorControllerParameterType.Int:
                int i = _ints[c.Parameter];
                return c.Mode switch
                {
                    AnimatorConditionMode.Greater => i > c.Threshold,
                    AnimatorConditionMode.Less => i < c.Threshold,
                    AnimatorConditionMode.Equals => i == (int)MathF.Round(c.Threshold),
                    AnimatorConditionMode.NotEqual => i != (int)MathF.Round(c.Threshold),
                    _ => false,
                };
            default:
                float f = _floats[c.Parameter];
                return c.Mode switch
                {
                    AnimatorConditionMode.Greater => f > c.Threshold,
                    AnimatorConditionMode.Less => f < c.Threshold,
                    AnimatorConditionMode.Equals => MathF.Abs(f - c.Threshold) < 1e-5f,
                    AnimatorConditionMode.NotEqual => MathF.Abs(f - c.Threshold) >= 1e-5f,
                    _ => false,
                };
        }
    }

    private void Take(CompiledTransition t)
    {
        foreach (var cond in t.Conditions)
            if (cond.Type == AnimatorControllerParameterType.Trigger && cond.Parameter >= 0) _bools[cond.Parameter] = false;
        StartFade(t.Destination, t.Source.Duration, t.Source.Offset);
    }

    private void StartFade(int state, float duration, float offset)
    {
        var head = new AnimatorPlayhead(state, offset);
        if (duration <= 0f)
        {
            _current = head;
            _next = null;
            return;
        }
        // Cutting into a running fade: carry on from whichever side shows more.
        if (_next is not null && _fadeElapsed >= _fadeDuration * 0.5f) _current = _next;
        _next = head;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
    }

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!CheckLayer(layer) || Bound() is not { } c) return;
        if (!c.StateByHash.TryGetValue(hash, out int s)) { WarnState(hash, name); return; }
        EnsureStarted();
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (_current!.State == s && _next is null) return;
            normalizedTime = 0f;
        }
        _current = new AnimatorPlayhead(s, normalizedTime);
        _next = null;
    }

    private void CrossFade(int hash, float duration, int layer, float normalizedTime, string? name)
    {
        if (!CheckLayer(layer) || Bound() is not { } c) return;
        if (!c.StateByHash.TryGetValue(hash, out int s)) { WarnState(hash, name); return; }
        EnsureStarted();
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if ((_next?.State ?? _current!.State) == s) return;
            normalizedTime = 0f;
        }
        StartFade(s, duration, normalizedTime);
    }

    // ---- motion lengths, events, pose ----------------------------------------------------------

    private float StateSpeed(int state)
    {
        var c = _compiled!;
        float speed = MathF.Max(0f, c.States[state].Speed);
        int p = c.SpeedParameter[state];
        return p >= 0 ? speed * _floats[p] : speed;
    }

    private float Length(int state)
    {
        var c = _compiled!;
        switch (c.States[state].Motion)
        {
            case AnimationClip clip: return MathF.Max(clip.Length, MinLength);
            case BlendTree tree when tree.Children.Count > 0:
                tree.Weights(BlendValue(state), out int a, out int b, out float w);
                return MathF.Max(tree.Children[a].Clip.Length * (1f - w) + tree.Children[b].Clip.Length * w, MinLength);
            default: return 1f;
        }
    }

    private float BlendValue(int state) => _compiled!.BlendParameter[state] is var p and >= 0 ? _floats[p] : 0f;

    private AnimationClip? EventClip(int state)
    {
        switch (_compiled!.States[state].Motion)
        {
            case AnimationClip clip: return clip;
            case BlendTree tree when tree.Children.Count > 0:
                tree.Weights(BlendValue(state), out int a, out int b, out float w);
                return tree.Children[w >= 0.5f ? b : a].Clip;
            default: return null;
        }
    }

    private void FireEvents(AnimatorPlayhead p)
    {
        var clip = EventClip(p.State);
        if (clip is null || clip.Events.Count == 0) return;
        bool looping = _compiled!.States[p.State].IsLooping;
        float from = p.Previous, to = p.Normalized;
        if (!looping)
        {
            if (from + Slack >= 1f) return;
            to = MathF.Min(to, 1f);
        }
        // A very long step passes each event at most a few times.
        int firstCycle = (int)MathF.Floor(from), lastCycle = Math.Min((int)MathF.Floor(to), firstCycle + 3);
        for (int k = firstCycle; k <= lastCycle; k++)
            foreach (var e in clip.Events)
            {
                float at = k + e.Time / clip.Length;
                if (at > from + Slack && at <= to + Slack)
                {
                    if (!AnimationEventDispatch.Send(GameObject, e))
                        Warn("event:" + e.FunctionName, $"AnimationEvent '{e.FunctionName}' of clip '{clip.Name}' on '{Name}' has no receiver");
                    if (_current != p && _next != p) return; // the event changed state: stop here
                }
            }
    }

    private void Sample(AnimatorPlayhead p, Pose into)
    {
        var c = _compiled!;
        var state = c.States[p.State];
        float norm = state.IsLooping ? p.Normalized - MathF.Floor(p.Normalized) : Math.Clamp(p.Normalized, 0f, 1f);
        float speed = StateSpeed(p.State) * MathF.Max(0f, Speed);
        switch (state.Motion)
        {
            case AnimationClip clip:
                clip.Sample(norm * clip.Length, into);
                break;
            case BlendTree tree when tree.Children.Count > 0:
                tree.Weights(BlendValue(p.State), out int a, out int b, out float w);
                var ca = tree.Children[a].Clip;
                ca.Sample(norm * ca.Length, into);
                if (a != b && w > 0f)
                {
                    var cb = tree.Children[b].Clip;
                    cb.Sample(norm * cb.Length, _child);
                    into.BlendToward(_child, w);
                }
                break;
            default:
                into.Clear();
                break;
        }
        // A one-shot clip stops carrying its character once it has played out and holds.
        if (!state.IsLooping && p.Normalized >= 1f) speed = 0f;
        into.RootVelocity *= speed;
        into.TurnRate *= speed;
    }

    private void WritePose(float deltaTime)
    {
        Sample(_current!, _pose);
        if (_next is not null)
        {
            Sample(_next, _scratch);
            float u = _fadeDuration > 0f ? Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f) : 1f;
            _pose.BlendToward(_scratch, u * u * (3f - 2f * u));
        }

        var rig = Rig;
        if (rig is not null)
        {
            var bones = rig.Bones;
            for (int i = 0; i < HumanBones.Count; i++)
                if (bones[i] is { } t) t.LocalRotation = _pose.Rotations[i];
            if (bones[0] is { } hips) hips.LocalPosition = rig.RestPosition(HumanBone.Hips) + _pose.HipOffset * rig.Scale;
        }
        ApplyRoot(deltaTime, rig?.Scale ?? 1f);
    }

    private void ApplyRoot(float deltaTime, float scale)
    {
        var localVelocity = _pose.RootVelocity * scale;
        float turn = _pose.TurnRate;
        var rotation = Transform.Rotation;
        Velocity = Vector3.Transform(localVelocity, rotation);
        AngularVelocity = turn;
        if (deltaTime <= 0f)
        {
            DeltaPosition = Vector3.Zero;
            DeltaRotation = Quaternion.Identity;
            return;
        }
        DeltaPosition = Velocity * deltaTime;
        DeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * deltaTime * MathUtil.Deg2Rad);
        if (!ApplyRootMotion) return;

        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IAnimatorMoveHandler handler and Behaviour { IsActiveAndEnabled: true }) { handler.OnAnimatorMove(this); return; }

        var rb = GetComponent<Rigidbody>();
        if (rb is null)
        {
            Transform.Position += DeltaPosition;
            if (turn != 0f) Transform.Rotation = Quaternion.Normalize(DeltaRotation * rotation);
            return;
        }
        if (rb.IsKinematic)
        {
            // Frames can outnumber physics steps: a move not yet carried out is built on, not replaced.
            bool pending = _moveBase is { } b && b.Position == rb.Position && b.Rotation == rb.Rotation;
            var fromPosition = pending ? _moveTarget.Position : rb.Position;
            var fromRotation = pending ? _moveTarget.Rotation : rb.Rotation;
            _moveBase = (rb.Position, rb.Rotation);
            _moveTarget = (fromPosition + DeltaPosition, Quaternion.Normalize(DeltaRotation * fromRotation));
            rb.MovePosition(_moveTarget.Position);
            if (turn != 0f || pending) rb.MoveRotation(_moveTarget.Rotation);
            return;
        }
        _moveBase = null;
        var v = rb.Velocity;
        rb.Velocity = new Vector3(Velocity.X, MathF.Abs(Velocity.Y) > 1e-4f ? Velocity.Y : v.Y, Velocity.Z);
        if (turn != 0f) rb.MoveRotation(DeltaRotation * rb.Rotation);
    }

    private AnimatorStateInfo Info(AnimatorPlayhead p)
    {
        var state = _compiled!.States[p.State];
        float speed = StateSpeed(p.State);
        float length = Length(p.State);
        return new AnimatorStateInfo(state, p.Normalized, speed > 1e-6f ? length / speed : length, speed);
    }

    // ---- binding -----------------------------------------------------------------------------

    private CompiledController? Bound()
    {
        if (_controller is null) return null;
        if (_compiled is null || _compiled.Version != _controller.Version) Bind(keepValues: true);
        return _compiled;
    }

    private bool EnsureStarted()
    {
        if (Bound() is not { } c) return false;
        if (_current is null)
        {
            if (c.DefaultState < 0) return false;
            _current = new AnimatorPlayhead(c.DefaultState, 0f);
        }
        return true;
    }

    private void Bind(bool keepValues)
    {
        var old = _compiled;
        if (_controller is null) { _compiled = null; return; }
        var c = CompiledController.For(_controller);
        var floats = new float[c.Parameters.Length];
        var velocity = new float[c.Parameters.Length];
        var ints = new int[c.Parameters.Length];
        var bools = new bool[c.Parameters.Length];
        for (int i = 0; i < c.Parameters.Length; i++)
        {
            var p = c.Parameters[i];
            int was = keepValues && old is not null ? old.ParameterIndex(p.Name) : -1;
            if (was >= 0 && old!.Parameters[was].Type == p.Type)
            {
                floats[i] = _floats[was];
                ints[i] = _ints[was];
                bools[i] = _bools[was];
            }
            else
            {
                floats[i] = p.DefaultFloat;
                ints[i] = p.DefaultInt;
                bools[i] = p.DefaultBool;
            }
        }
        if (old is not null && keepValues)
        {
            _current = Remap(_current, old, c);
            _next = Remap(_next, old, c);
            if (_current is null && _next is not null) { _current = _next; _next = null; }
        }
        else
        {
            _current = _next = null;
        }
        _compiled = c;
        _floats = floats;
        _floatVelocity = velocity;
        _ints = ints;
        _bools = bools;
    }

    private static AnimatorPlayhead? Remap(AnimatorPlayhead? p, CompiledController from, CompiledController to)
    {
        if (p is null) return null;
        int s = Array.IndexOf(to.States, from.States[p.State]);
        if (s < 0) return null;
        p.State = s;
        return p;
    }

    // ---- parameter access --------------------------------------------------------------------

    private int Param(int id, string? name, AnimatorControllerParameterType type, bool triggerOk = false)
    {
        if (Bound() is not { } c)
        {
            Warn("no-controller", $"Animator on '{Name}' has no controller");
            return -1;
        }
        if (!c.ParameterByHash.TryGetValue(id, out int i))
        {
            Warn("param:" + (name ?? id.ToString(CultureInfo.InvariantCulture)), $"Animator on '{Name}': parameter '{name ?? id.ToString(CultureInfo.InvariantCulture)}' does not exist");
            return -1;
        }
        var actual = c.Parameters[i].Type;
        if (actual != type && !(triggerOk && actual is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger))
        {
            Warn("type:" + c.Parameters[i].Name + type, $"Animator on '{Name}': parameter '{c.Parameters[i].Name}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }

    private float GetFloat(int id, string? name) => Param(id, name, AnimatorControllerParameterType.Float) is var i and >= 0 ? _floats[i] : 0f;

    private void SetFloat(int id, float value, string? name)
    {
        if (!float.IsFinite(value)) { Warn("nan:" + (name ?? id.ToString(CultureInfo.InvariantCulture)), $"Animator on '{Name}': ignored a non-finite value for '{name ?? id.ToString(CultureInfo.InvariantCulture)}'"); return; }
        if (Param(id, name, AnimatorControllerParameterType.Float) is var i and >= 0) _floats[i] = value;
    }

    private void SetFloat(int id, float value, float dampTime, float deltaTime, string? name)
    {
        if (Param(id, name, AnimatorControllerParameterType.Float) is not (var i and >= 0) || !float.IsFinite(value)) return;
        if (dampTime <= 0f) { _floats[i] = value; _floatVelocity[i] = 0f; return; }
        _floats[i] = MathUtil.SmoothDamp(_floats[i], value, ref _floatVelocity[i], dampTime, MathF.Max(deltaTime, 0f));
    }

    private int GetInteger(int id, string? name) => Param(id, name, AnimatorControllerParameterType.Int) is var i and >= 0 ? _ints[i] : 0;

    private void SetInteger(int id, int value, string? name)
    {
        if (Param(id, name, AnimatorControllerParameterType.Int) is var i and >= 0) _ints[i] = value;
    }

    private bool GetBool(int id, string? name) => Param(id, name, AnimatorControllerParameterType.Bool, triggerOk: true) is var i and >= 0 && _bools[i];

    private void SetBool(int id, bool value, string? name)
    {
        if (Param(id, name, AnimatorControllerParameterType.Bool) is var i and >= 0) _bools[i] = value;
    }

    private void SetTriggerValue(int id, bool value, string? name)
    {
        if (Param(id, name, AnimatorControllerParameterType.Trigger) is var i and >= 0) _bools[i] = value;
    }

    // ---- warnings ----------------------------------------------------------------------------

    private bool CheckLayer(int layer)
    {
        if (layer is 0 or -1) return true;
        Warn("layer:" + layer, $"Animator on '{Name}' has only the base layer; layer {layer} ignored");
        return false;
    }

    private void WarnState(int hash, string? name) =>
        Warn("state:" + (name ?? hash.ToString(CultureInfo.InvariantCulture)), $"Animator on '{Name}': state '{name ?? hash.ToString(CultureInfo.InvariantCulture)}' could not be found");

    private void Warn(string key, string message)
    {
        if (_warned.Add(key)) Debug.LogWarning(message);
    }
}
