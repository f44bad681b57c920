using System.Collections;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Scheduling;

namespace TitanEscape.Engine.Core;

/// <summary>
/// A component with lifecycle hooks. The engine calls them in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the component first exists on an object that is active in the hierarchy
/// (at creation, or later when the object is first activated).</item>
/// <item><c>OnEnable</c> right after Awake and every time the behaviour becomes active and enabled again.</item>
/// <item><c>Start</c> once, before the first physics step or frame update in which the behaviour takes part
/// (so a behaviour created during an update starts on the next frame).</item>
/// <item>Each frame: <c>FixedUpdate</c> per physics step (with collision and trigger hooks after the world step),
/// then <c>Update</c>, then due delayed calls and routines, then <c>LateUpdate</c> (see <see cref="GameEngine"/>).</item>
/// <item><c>OnDisable</c> when deactivated, disabled or destroyed; <c>OnDestroy</c> once when destroyed (if it was awoken).</item>
/// </list>
/// <c>OnApplicationPause</c> and <c>OnApplicationQuit</c> go to every live behaviour. An exception thrown by a
/// hook is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool EngineAwoken;
    internal bool EngineStarted;
    internal bool EngineLive; // OnEnable ran and OnDisable has not
    internal bool WiringDormant; // made inside a wiring scope, waiting for it to close
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;
    internal List<DelayedCall>? PendingCalls;
    internal List<Routine>? Routines;
    internal BehaviourHooks Hooks = null!;

    /// <summary>Enabled behaviours on active objects receive updates. Changing it runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (GameObject is not null && GameObject.ActiveInHierarchy && !IsDestroyed)
                GameEngine.Require().World.RefreshBehaviour(this);
        }
    }

    /// <summary>True while the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EngineLive;

    // ---- hooks -------------------------------------------------------------------------------
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnDestroy() { }

    // The engine reaches the protected hooks through these.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnCollisionEnter(Collision c) => OnCollisionEnter(c);
    internal void CallOnCollisionStay(Collision c) => OnCollisionStay(c);
    internal void CallOnCollisionExit(Collision c) => OnCollisionExit(c);
    internal void CallOnTriggerEnter(Collider c) => OnTriggerEnter(c);
    internal void CallOnTriggerStay(Collider c) => OnTriggerStay(c);
    internal void CallOnTriggerExit(Collider c) => OnTriggerExit(c);

    // ---- delayed calls by name ---------------------------------------------------------------

    /// <summary>Calls the method named <paramref name="methodName"/> on this behaviour after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        GameEngine.Require().Calls.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls the named method after <paramref name="delaySeconds"/>, then every <paramref name="repeatSeconds"/> (scaled).</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        GameEngine.Require().Calls.Schedule(this, methodName, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => DelayedCallQueue.CancelAll(this);

    /// <summary>Cancels the pending delayed calls of the named method.</summary>
    public void CancelInvoke(string methodName) => DelayedCallQueue.Cancel(this, methodName);

    /// <summary>True if any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => PendingCalls is { Count: > 0 };

    /// <summary>True if a delayed call of the named method is pending.</summary>
    public bool IsInvoking(string methodName)
    {
        if (PendingCalls is null) return false;
        foreach (var call in PendingCalls)
            if (call.MethodName == methodName) return true;
        return false;
    }

    // ---- routines ----------------------------------------------------------------------------

    /// <summary>
    /// Starts a resumable routine owned by this behaviour. It runs at once up to its first yield.
    /// Yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitForFixedUpdate"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, an
    /// <see cref="IAsyncOperation"/>, another <see cref="Routine"/> or a nested enumerator.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => GameEngine.Require().Routines.Start(this, routine);

    /// <summary>Starts a routine from a method of this behaviour by name.</summary>
    public Routine? StartCoroutine(string methodName) => GameEngine.Require().Routines.Start(this, methodName);

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopCoroutine(Routine? routine) { if (routine is not null) GameEngine.Current?.Routines.Stop(routine); }

    /// <summary>Stops the routines of this behaviour started by method name.</summary>
    public void StopCoroutine(string methodName) => GameEngine.Current?.Routines.Stop(this, methodName);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => GameEngine.Current?.Routines.StopAll(this);

    internal override void OnAttached() => Hooks = BehaviourHooks.For(GetType());
}
