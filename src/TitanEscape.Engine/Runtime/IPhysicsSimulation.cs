namespace TitanEscape.Engine.Runtime;

/// <summary>
/// A physics module plugged into the engine. <see cref="Step"/> advances the world by one fixed step and
/// then sends the step's collision and trigger hooks.
/// </summary>
public interface IPhysicsSimulation
{
    void Step(float fixedDeltaTime);
}
