using System.Collections;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Scheduling;

/// <summary>A running resumable routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double WaitUntilTime;
    internal int ResumeFrame;
    internal Func<bool>? Condition;
    internal bool ConditionMeansWait; // WaitWhile
    internal IAsyncOperation? Operation;
    internal Routine? Other;

    internal Routine(Behaviour? owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        Stack.Push(body);
    }

    /// <summary>The behaviour that owns the routine (its object's deactivation stops it).</summary>
    public Behaviour? Owner { get; }

    internal string? MethodName { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal enum WaitKind { NextFrame, ScaledTime, RealTime, FixedStep, EndOfFrame, Condition, Operation, Routine }
}
