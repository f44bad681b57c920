using System.Numerics;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Engine.Animation;

/// <summary>
/// One drawn piece of a rig: a shape on a bone, in the bone's space at the figure's unit scale (the rig multiplies
/// centre and size by <see cref="SkeletonDescription.Scale"/>). <see cref="Layer"/> −1 keeps the root's layer.
/// </summary>
public sealed record BodyPartSpec(string Name, HumanBone Bone, BodyPartShape Shape, Vector3 Center, Vector3 Size, Color Color)
{
    /// <summary>Object layer of the part (−1: the character root's layer).</summary>
    public int Layer { get; init; } = -1;

    /// <summary>Edge bevel of box parts, metres at unit scale.</summary>
    public float Bevel { get; init; } = 0.025f;

    /// <summary>Turn of the part in its bone's space (Euler degrees), for tilted extras such as caps and visors.</summary>
    public Vector3 Euler { get; init; }
}
