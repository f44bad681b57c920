/*
 * Keeps accepted routines in one list and drives them through Advance, which runs the enumerator
 * on top of a routine's stack until a yielded value makes it wait, then records that wait in Kind
 * and its matching field. The phase methods scan the list and call Advance again for routines
 * whose wait is over. Finish only marks a routine and counts a hole, so indexes stay valid during
 * a scan; Compact removes the marked entries once the frame phase has ended.
 */
using System.Collections;
using System.Reflection;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Scheduling;

/// <summary>
/// Steps resumable routines. A routine runs synchronously up to its first yield when started; afterwards
/// it resumes in the routine phase of a frame (after Update), right after a physics step, or at the end
/// of the frame, depending on what it yielded.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameEngine _engine;
    private readonly List<Routine> _active = new();
    /// <summary>
    /// Finished routines still sitting in _active; ActiveCount subtracts them, so each must be
    /// counted exactly once.
    /// </summary>
    private int _holes;

    internal RoutineRunner(GameEngine engine) => _engine = engine;

    /// <summary>Routines currently waiting.</summary>
    public int ActiveCount => _active.Count - _holes;

    internal Routine Start(Behaviour? owner, IEnumerator body, string? methodName = null)
    {
        var routine = new Routine(owner, body, methodName);
        if (owner is not null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            _engine.Log.Warning($"Coroutine couldn't be started because the game object '{owner.GameObject.Name}' is inactive!");
            // Set directly instead of through Finish, because the routine never entered _active
            // and counting a hole would make ActiveCount one too low.
            routine.IsFinished = true;
            return routine;
        }
        // Both lists get the routine before its first step, so a stop by owner or name issued from
        // inside that step already finds it.
        if (owner is not null) (owner.Routines ??= new List<Routine>(2)).Add(routine);
        _active.Add(routine);
        Advance(routine);
        return routine;
    }

    internal Routine? Start(Behaviour owner, string methodName)
    {
        // Private methods declared on a base class are not found by this lookup, unlike in
        // DelayedCallQueue.Resolve, which walks the base types.
        var m = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            _engine.Log.Warning($"Coroutine '{methodName}' couldn't be started: {owner.GetType().Name} has no such routine.");
            return null;
        }
        return Start(owner, (IEnumerator)m.Invoke(owner, null)!, methodName);
    }

    internal void Stop(Routine routine)
    {
        if (routine.IsFinished) return;
        Finish(routine);
    }

    internal void Stop(Behaviour owner, string methodName)
    {
        if (owner.Routines is null) return;
        // Iterates over a copy because Finish removes the routine from owner.Routines. Routines
        // started without a method name hold null there and don't match.
        foreach (var r in owner.Routines.ToArray())
            if (r.MethodName == methodName) Finish(r);
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.Routines is not { Count: > 0 }) return;
        foreach (var r in owner.Routines.ToArray()) Finish(r);
    }

    /// <summary>Frame routine phase: resumes what waits for the next frame, a time, a condition or an operation.</summary>
    internal void RunFramePhase()
    {
        var clock = _engine.Clock;
        // Routines started during the pass are appended past this count; they have already run
        // their first step and wait for a later pass.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.IsFinished) continue;
            bool ready = r.Kind switch
            {
                Routine.WaitKind.NextFrame => clock.FrameCount >= r.ResumeFrame,
                Routine.WaitKind.ScaledTime => clock.ScaledTime + 1e-9 >= r.WaitUntilTime,
                Routine.WaitKind.RealTime => clock.UnscaledTime + 1e-9 >= r.WaitUntilTime,
                Routine.WaitKind.Condition => Evaluate(r),
                Routine.WaitKind.Operation => r.Operation!.IsDone,
                Routine.WaitKind.Routine => r.Other!.IsFinished,
                _ => false,
            };
            if (ready) Advance(r);
        }
        Compact();
    }

    /// <summary>Resumes the routines that wait for a physics step.</summary>
    internal void RunFixedPhase() => RunKind(Routine.WaitKind.FixedStep);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    internal void RunEndOfFramePhase() => RunKind(Routine.WaitKind.EndOfFrame);

    private void RunKind(Routine.WaitKind kind)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            // A routine that yields the same kind again is not revisited in this pass, so it
            // advances once per call.
            if (!r.IsFinished && r.Kind == kind) Advance(r);
        }
    }

    private bool Evaluate(Routine r)
    {
        // The flag inverts the test: WaitUntil (false) is ready when the condition returns true,
        // WaitWhile (true) when it returns false.
        try { return r.Condition!() != r.ConditionMeansWait; }
        catch (Exception ex)
        {
            _engine.Log.Error($"Routine wait condition threw {ex.GetType().Name}: {ex.Message}");
            Finish(r);
            return false;
        }
    }

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    private void Advance(Routine r)
    {
        var clock = _engine.Clock;
        while (true)
        {
            if (r.IsFinished) return;
            // Tested on every turn, so a routine whose owner became inactive while it waited ends
            // here instead of resuming.
            if (r.Owner is not null && (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy)) { Finish(r); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                var where = r.Owner is null ? "engine routine" : $"{r.Owner.GetType().Name} on '{r.Owner.GameObject.Name}'";
                _engine.Log.Error($"Routine of {where} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
                // Ends the whole stack: an exception in a nested enumerator is not passed to the
                // outer one.
                Finish(r);
                return;
            }
            if (r.IsFinished) return; // stopped itself
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue; // the outer enumerator resumes at once
            }
            switch (top.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.NextFrame;
                    r.ResumeFrame = clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.ScaledTime;
                    // Counted from the time of the yield, not from the previous deadline: 0.5 s
                    // yielded at 2.0 is due at 2.5, but if resumed at 2.52 the next one is due at
                    // 3.02.
                    r.WaitUntilTime = clock.ScaledTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.RealTime;
                    r.WaitUntilTime = clock.UnscaledTime + w.Seconds;
                    return;
                case WaitForFixedUpdate:
                    r.Kind = Routine.WaitKind.FixedStep;
                    return;
                case WaitForEndOfFrame:
                    r.Kind = Routine.WaitKind.EndOfFrame;
                    return;
                case WaitUntil w:
                    r.Kind = Routine.WaitKind.Condition; r.Condition = w.Condition; r.ConditionMeansWait = false;
                    // Checked at once, so a condition already met costs no frame; if it throws,
                    // Evaluate has finished the routine and the return leaves it.
                    if (Evaluate(r)) continue;
                    return;
                case WaitWhile w:
                    r.Kind = Routine.WaitKind.Condition; r.Condition = w.Condition; r.ConditionMeansWait = true;
                    if (Evaluate(r)) continue;
                    return;
                case IAsyncOperation op:
                    r.Kind = Routine.WaitKind.Operation; r.Operation = op;
                    // An operation that is already done still costs one frame, whereas an already
                    // finished routine lets the caller go on at once.
                    if (op.IsDone) { r.Kind = Routine.WaitKind.NextFrame; r.ResumeFrame = clock.FrameCount + 1; }
                    return;
                case Routine other:
                    if (other.IsFinished) continue;
                    r.Kind = Routine.WaitKind.Routine; r.Other = other;
                    return;
                case IEnumerator nested:
                    // The nested enumerator runs in the same call; the outer one stays beneath it
                    // and resumes when it is popped.
                    r.Stack.Push(nested);
                    continue;
                default:
                    // Other yielded values, such as a number, wait one frame like null.
                    r.Kind = Routine.WaitKind.NextFrame;
                    r.ResumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }

    private void Finish(Routine r)
    {
        // Makes repeated stops harmless and keeps _holes from counting a routine twice.
        if (r.IsFinished) return;
        r.IsFinished = true;
        r.Owner?.Routines?.Remove(r);
        _holes++;
    }

    private void Compact()
    {
        // Must not run while a phase loop is indexing _active, since removal shifts entries; the
        // remaining routines keep their order.
        if (_holes == 0) return;
        _active.RemoveAll(static r => r.IsFinished);
        _holes = 0;
    }
}
