using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Content.Rigs;

/// <summary>What <see cref="RigBuilder.Build"/> made: the root object, its rig and animator, and its colliders by object name.</summary>
public sealed record CharacterRig(GameObject Root, HumanoidRig Rig, Animator Animator, IReadOnlyDictionary<string, Collider> Colliders)
{
    /// <summary>A collider by its object name ("hitBoxRightHand", "HeadBox", …), or null.</summary>
    public Collider? Collider(string name) => Colliders.TryGetValue(name, out var c) ? c : null;
}
