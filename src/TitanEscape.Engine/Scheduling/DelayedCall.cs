using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Scheduling;

/// <summary>A pending delayed call: a behaviour's method by name, or an engine action.</summary>
internal sealed class DelayedCall
{
    public Behaviour? Owner;
    public string MethodName = "";
    public Action<Behaviour>? Method;
    public Action? Action;
    public float Repeat = -1f;
    public double Due;
    public bool Cancelled;
}
