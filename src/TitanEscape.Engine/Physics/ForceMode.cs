namespace TitanEscape.Engine.Physics;

/// <summary>How a force or torque given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons (N·m for torques), applied over the next physics step; mass matters.</summary>
    Force,

    /// <summary>A continuous acceleration in m/s² (rad/s² for torques), applied over the next physics step; mass is ignored.</summary>
    Acceleration,

    /// <summary>An instant impulse in N·s (N·m·s for torques): the velocity changes by impulse / mass at once.</summary>
    Impulse,

    /// <summary>An instant change of velocity in m/s (rad/s for torques); mass is ignored.</summary>
    VelocityChange,
}
