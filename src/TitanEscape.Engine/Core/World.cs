/*
 * Takes behaviours from creation through their creation, enable, start, per-frame, disable and
 * destroy hooks, and keeps the list of objects they sit on. A new component, a changed enabled
 * flag and a changed object activity all lead to Activate or Deactivate, which put a behaviour
 * into the phase lists or take it out. The frame passes skip a behaviour until RunPendingStarts
 * has started it, so that call has to come first. An open wiring scope holds new behaviours back,
 * and destruction is queued until ProcessDestroyQueue. Hooks may call back into this class, so
 * state flags are set before a hook runs and checked again after it.
 */
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Engine.Core;

/// <summary>
/// Every object of the running engine, the per-frame hook lists and the lifecycle rules that move
/// behaviours between them. Game code reaches it through <see cref="GameObject"/> and <see cref="EngineObject"/>.
/// </summary>
public sealed class World
{
    private readonly GameEngine _engine;
    private readonly List<GameObject> _objects = new();
    /// <summary>
    /// A behaviour keeps its index in each phase list as a slot, which Deactivate uses to remove it
    /// and then sets to -1.
    /// </summary>
    private readonly HookList _update = new();
    private readonly HookList _fixed = new();
    private readonly HookList _late = new();
    /// <summary>
    /// Entries can be out of date or doubled: enabling, disabling and enabling again before the
    /// first Start adds the behaviour twice. RunPendingStarts sorts that out when it drains the
    /// list.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    /// <summary>
    /// Work is moved from the waiting list into a batch before hooks run, so a hook can add to the
    /// waiting list while the batch is being walked.
    /// </summary>
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<Behaviour> _dormant = new();
    private readonly List<Behaviour> _wakeBatch = new();
    private int _wiringDepth;
    private static readonly Action<Behaviour, int> SetUpdateSlot = (b, s) => b.UpdateSlot = s;
    private static readonly Action<Behaviour, int> SetFixedSlot = (b, s) => b.FixedSlot = s;
    private static readonly Action<Behaviour, int> SetLateSlot = (b, s) => b.LateSlot = s;

    internal World(GameEngine engine) => _engine = engine;

    /// <summary>Every live object, in creation order (active or not).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Raised when a component joins the world (renderers and physics index their parts).</summary>
    public event Action<Component>? ComponentRegistered;

    /// <summary>Raised when a component leaves the world.</summary>
    public event Action<Component>? ComponentUnregistered;

    private ILogger Log => _engine.Log;

    // ---- registration ------------------------------------------------------------------------

    internal void Register(GameObject go)
    {
        // Appending keeps creation order, which decides which object the single-result finders
        // return.
        _objects.Add(go);
        go.Scene.AddRoot(go);
    }


    internal void ComponentAdded(Component c)
    {
        // Listeners hear of the component before its Awake or activity change runs. On an inactive
        // object nothing more happens here; RefreshActivity activates it later.
        ComponentRegistered?.Invoke(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c is Behaviour b) Activate(b);
        else c.OnActivityChanged(true);
    }

    // ---- wiring ------------------------------------------------------------------------------

    /// <summary>True while a <see cref="WiringScope"/> is open: new behaviours stay dormant until it closes.</summary>
    public bool IsWiring => _wiringDepth > 0;

    /// <summary>
    /// Opens a wiring scope. Behaviours created inside it stay dormant (no Awake, no OnEnable) so their fields
    /// can be set as a level file would set them; when the outermost scope closes every creation hook runs, then
    /// every enable hook, in creation order. Scene builders and object copies run inside one already; open one
    /// for any other group of objects made at run time (a wave of guards).
    /// </summary>
    public WiringScope BeginWiring()
    {
        _wiringDepth++;
        return new WiringScope(this);
    }

    internal void EndWiring()
    {
        // An extra close is ignored, so the depth cannot drop below zero.
        if (_wiringDepth == 0) return;
        // Only the outermost close goes on: with two scopes open the first close takes the depth
        // from 2 to 1 and returns. During the wake-up below the depth is 0, so a behaviour that a
        // hook creates outside a new scope wakes at once.
        if (--_wiringDepth > 0) return;
        while (_dormant.Count > 0)
        {
            _wakeBatch.AddRange(_dormant);
            _dormant.Clear();
            foreach (var b in _wakeBatch)
            {
                // Cleared even when the behaviour is skipped below, so one on an inactive object
                // can still be woken by Activate later.
                b.WiringDormant = false;
                // An earlier Awake in this batch may already have woken, destroyed or deactivated
                // this one.
                if (b.EngineAwoken || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
                b.EngineAwoken = true;
                Call(b, static x => x.CallAwake(), "Awake");
            }
            // A second pass, so that an OnEnable can count on the Awake calls of the whole batch
            // having been made. The state is checked again because those calls may have changed
            // it.
            foreach (var b in _wakeBatch)
                if (b.EngineAwoken && !b.IsDestroyed && b.GameObject.ActiveInHierarchy) Enable(b);
            _wakeBatch.Clear();
        }
    }

    // ---- activity ----------------------------------------------------------------------------

    /// <summary>Re-evaluates an object and its children after SetActive or a re-parent.</summary>
    internal void RefreshActivity(GameObject go)
    {
        var parent = go.Transform.Parent;
        bool now = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // An unchanged result also ends the walk for the children, since their state depends on
        // this one. For example, switching on an object under an inactive parent still gives false
        // and runs no hooks.
        if (now == go.ActiveInHierarchyCached) return;
        // Stored before the hooks run, so a hook that toggles the object starts a nested refresh
        // that compares with the new value.
        go.ActiveInHierarchyCached = now;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b)
            {
                if (now) Activate(b);
                else Deactivate(b, stopRoutines: true);
            }
            else c.OnActivityChanged(now);
            // The nested refresh has already dealt with the components and children; going on
            // would apply the outdated state over it.
            if (go.ActiveInHierarchyCached != now) return; // a hook flipped it back
        }
        foreach (var child in go.Transform.Children.ToArray())
            RefreshActivity(child.GameObject);
    }

    /// <summary>Re-evaluates one behaviour after its enabled flag changed.</summary>
    internal void RefreshBehaviour(Behaviour b)
    {
        // Disabling just the behaviour leaves its routines running, while deactivating its object
        // stops them.
        if (b.Enabled && b.GameObject.ActiveInHierarchy) Activate(b);
        else Deactivate(b, stopRoutines: false);
    }

    private void Activate(Behaviour b)
    {
        // The flag keeps a behaviour that is activated repeatedly inside a scope from being listed
        // twice.
        if (!b.EngineAwoken && _wiringDepth > 0)
        {
            if (!b.WiringDormant) { b.WiringDormant = true; _dormant.Add(b); }
            return;
        }
        if (!b.EngineAwoken)
        {
            // Set before the call so that an Awake which toggles its own behaviour does not run a
            // second time. Awake does not depend on Enabled: a disabled behaviour on an active
            // object gets Awake now and OnEnable once it is enabled.
            b.EngineAwoken = true;
            Call(b, static x => x.CallAwake(), "Awake");
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        Enable(b);
    }

    private void Enable(Behaviour b)
    {
        // The live check makes repeated calls harmless, for instance when Awake has already
        // enabled the behaviour through a nested call.
        if (!b.Enabled || b.EngineLive) return;
        b.EngineLive = true;
        if (b.Hooks.Update) b.UpdateSlot = _update.Add(b);
        if (b.Hooks.FixedUpdate) b.FixedSlot = _fixed.Add(b);
        if (b.Hooks.LateUpdate) b.LateSlot = _late.Add(b);
        // Start runs once in a lifetime, so a behaviour enabled again after its Start is not
        // queued.
        if (!b.EngineStarted) _pendingStart.Add(b);
        b.OnActivityChanged(true);
        Call(b, static x => x.CallOnEnable(), "OnEnable");
    }

    private void Deactivate(Behaviour b, bool stopRoutines)
    {
        // Done before the live check because a disabled behaviour is no longer live but may still
        // have routines running.
        if (stopRoutines) _engine.Routines.StopAll(b);
        if (!b.EngineLive) return;
        b.EngineLive = false;
        _update.RemoveAt(b.UpdateSlot); b.UpdateSlot = -1;
        _fixed.RemoveAt(b.FixedSlot); b.FixedSlot = -1;
        _late.RemoveAt(b.LateSlot); b.LateSlot = -1;
        b.OnActivityChanged(false);
        Call(b, static x => x.CallOnDisable(), "OnDisable");
    }

    // ---- frame phases ------------------------------------------------------------------------

    /// <summary>Runs Start on every behaviour that became live since the last call.</summary>
    internal void RunPendingStarts()
    {
        // Repeats until nothing is waiting: if A's Start creates B, the next pass starts B within
        // the same call. A chain of Starts that keeps creating behaviours keeps this loop going.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
            {
                // A behaviour disabled before its turn is dropped here; enabling it again queues
                // it anew, as EngineStarted is still false.
                if (b.EngineStarted || !b.EngineLive || b.IsDestroyed) continue;
                b.EngineStarted = true;
                Call(b, static x => x.CallStart(), "Start");
            }
            _startBatch.Clear();
        }
    }

    internal void RunFixedUpdate() => Run(_fixed, static b => b.CallFixedUpdate(), "FixedUpdate");
    internal void RunUpdate() => Run(_update, static b => b.CallUpdate(), "Update");
    internal void RunLateUpdate() => Run(_late, static b => b.CallLateUpdate(), "LateUpdate");

    private void Run(HookList list, Action<Behaviour> hook, string hookName)
    {
        int count = list.Count; // behaviours added during this pass wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // Entries can be null, and a behaviour enabled after the last RunPendingStarts is
            // listed but not yet started.
            if (b is null || !b.EngineStarted) continue;
            try { hook(b); }
            catch (Exception ex) { LogHookFailure(b, hookName, ex); }
        }
    }

    /// <summary>
    /// Changes slots, so it must not run while Run is walking a list by index.
    /// </summary>
    internal void CompactHookLists()
    {
        _update.Compact(SetUpdateSlot);
        _fixed.Compact(SetFixedSlot);
        _late.Compact(SetLateSlot);
    }

    /// <summary>Sends a hook to every live behaviour (pause, quit).</summary>
    internal void Broadcast(Action<Behaviour> hook, string hookName)
    {
        // Copies are walked because a hook may create or destroy objects. Unlike Run, this also
        // reaches live behaviours whose Start has not run yet.
        foreach (var go in _objects.ToArray())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components.ToArray())
                if (c is Behaviour { EngineLive: true } b)
                {
                    try { hook(b); }
                    catch (Exception ex) { LogHookFailure(b, hookName, ex); }
                }
        }
    }

    /// <summary>Calls a collision/trigger hook on every live behaviour of an object.</summary>
    public void SendContact(GameObject target, Action<Behaviour> hook, string hookName) =>
        SendContact(target, hook, static (b, h) => h(b), hookName);

    /// <summary>
    /// Calls a collision/trigger hook with <paramref name="arg"/> on every live behaviour of an object; with a static
    /// <paramref name="hook"/> nothing is allocated per call (contacts arrive every physics step).
    /// </summary>
    public void SendContact<TArg>(GameObject target, TArg arg, Action<Behaviour, TArg> hook, string hookName)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        // Walked by index without a copy, which avoids an allocation. Count is read each time
        // round, so a component added at the end by a hook is reached in the same call.
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour { EngineLive: true } b) continue;
            // Either flag is enough, so a behaviour that has just the Trigger flag is also sent
            // collision hooks.
            if (!b.Hooks.Collision && !b.Hooks.Trigger) continue;
            try { hook(b, arg); }
            catch (Exception ex) { LogHookFailure(b, hookName, ex); }
        }
    }

    // ---- destroying --------------------------------------------------------------------------

    internal void ScheduleDestroy(EngineObject obj, float delaySeconds)
    {
        // A delayed request comes back with delay 0 when its time is up, so the object still goes
        // through the queue and dies in the next ProcessDestroyQueue.
        if (delaySeconds <= 0f) { if (!_destroyQueue.Contains(obj)) _destroyQueue.Add(obj); }
        else _engine.Calls.ScheduleAction(() => { if (obj) ScheduleDestroy(obj, 0f); }, delaySeconds);
    }

    /// <summary>End of frame: destroys what was queued during the frame.</summary>
    internal void ProcessDestroyQueue()
    {
        // Objects queued by an OnDestroy hook are destroyed in this same call.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch) DestroyNow(obj);
            _destroyBatch.Clear();
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go, detach: true); break;
            // A transform is not removed alone; destroying it takes its whole object and the
            // children.
            case Transform t: DestroyObject(t.GameObject, detach: true); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go, bool detach)
    {
        if (go.IsDestroyed) return;
        // Children go first, with detach false: the whole subtree disappears, so just the top
        // object is unhooked from its parent or scene.
        foreach (var child in go.Transform.Children.ToArray()) DestroyObject(child.GameObject, detach: false);
        foreach (var c in go.Components.ToArray())
            if (c is not Transform) DestroyComponent(c);
        // Set after the component hooks, so OnDestroy still sees its object as not destroyed.
        go.IsDestroyed = true;
        go.Transform.IsDestroyed = true;
        if (detach)
        {
            // The parent must be read before the detach below, since an object without one is
            // listed as a root of its scene.
            if (go.Transform.Parent is null) go.Scene.RemoveRoot(go);
            go.Transform.DetachFromParentForDestroy();
        }
        go.ActiveInHierarchyCached = false;
        _objects.Remove(go);
        ComponentUnregistered?.Invoke(go.Transform);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // Comes first so that a live behaviour gets OnDisable before OnDestroy.
            Deactivate(b, stopRoutines: true);
            Scheduling.DelayedCallQueue.CancelAll(b);
            // A behaviour that never woke, such as one still dormant or on an object that was
            // never active, gets no OnDestroy.
            if (b.EngineAwoken) Call(b, static x => x.CallOnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
        c.OnRemoved();
        c.GameObject.Components.Remove(c);
        ComponentUnregistered?.Invoke(c);
    }

    // ---- finding -----------------------------------------------------------------------------

    internal GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // "/Level/Door/Handle" becomes "Level", matched against active root objects, and
            // "Door/Handle", looked up below that root. If that fails, the next root of the same
            // name is tried.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var go in _objects)
                if (go.ActiveInHierarchy && go.Name == parts[0] && go.Transform.Parent is null)
                {
                    var t = go.Transform.Find(parts[1]);
                    if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
                }
            return null;
        }
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && go.Name == name) return go;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllByTag(tag, list);
        return list.ToArray();
    }

    /// <summary>
    /// Adds to the list without clearing it, so a caller that reuses a list must empty it first.
    /// </summary>
    internal void FindAllByTag(string tag, List<GameObject> into)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && go.Tag == tag) into.Add(go);
    }

    /// <summary>
    /// T may be an interface, as it is matched against each component's runtime type. Without
    /// includeInactive, disabled behaviours are passed over as well as inactive objects.
    /// </summary>
    internal T? FindOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) return t;
        }
        return null;
    }

    internal T[] FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in _objects)
        {
            if (!includeInactive && !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour { Enabled: false })) list.Add(t);
        }
        return list.ToArray();
    }

    // ---- helpers -----------------------------------------------------------------------------

    private void Call(Behaviour b, Action<Behaviour> hook, string hookName)
    {
        // The exception is logged and goes no further, so the caller carries on: a behaviour whose
        // Awake threw counts as awoken and is still enabled.
        try { hook(b); }
        catch (Exception ex) { LogHookFailure(b, hookName, ex); }
    }

    private void LogHookFailure(Behaviour b, string hookName, Exception ex) =>
        Log.Error($"{b.GetType().Name}.{hookName} on '{b.GameObject.Name}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
}
