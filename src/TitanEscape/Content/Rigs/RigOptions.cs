using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Rigs;

/// <summary>How <see cref="RigBuilder"/> makes a character.</summary>
public sealed record RigOptions
{
    /// <summary>The state machine (null: <see cref="BaseControllers.Fighter"/>).</summary>
    public AnimatorController? Controller { get; init; }

    /// <summary>Let the clips move the character (off by default).</summary>
    public bool ApplyRootMotion { get; init; }

    /// <summary>The eight limb hit boxes (fists, forearms, feet, shins) as trigger colliders named after the fighters' fields.</summary>
    public bool HitBoxes { get; init; } = true;

    /// <summary>Strikeable trigger colliders: the head on the "Head" layer, chest and hips on the "Body" layer.</summary>
    public bool HurtBoxes { get; init; } = true;

    /// <summary>Layer of the root and the bones (Default).</summary>
    public int Layer { get; init; } = Layers.Default;

    public string Tag { get; init; } = "Untagged";

    public Vector3 Position { get; init; }

    /// <summary>Heading in degrees (0 faces +Z).</summary>
    public float Yaw { get; init; }

    public Transform? Parent { get; init; }
}
