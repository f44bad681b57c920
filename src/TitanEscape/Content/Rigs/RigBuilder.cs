using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// Makes a rigged, animated character from a look: root object, <see cref="HumanoidRig"/> bones and parts,
/// <see cref="Animator"/> with its controller, limb hit boxes and strikeable body colliders. Scene builders add the
/// body (rigid body and capsule), the navigation agent and the behaviours.
/// </summary>
public static class RigBuilder
{
    /// <summary>Names of the limb hit boxes and the bones they ride on (the fighters' eight hit box fields).</summary>
    public static IReadOnlyList<(string Name, HumanBone Bone)> HitBoxBones { get; } =
    [
        ("hitBoxLeftHand", HumanBone.HandL),
        ("hitBoxLeftUpperHand", HumanBone.LowerArmL),
        ("hitBoxRightHand", HumanBone.HandR),
        ("hitBoxRightUpperHand", HumanBone.LowerArmR),
        ("hitBoxLeftLeg", HumanBone.FootL),
        ("hitBoxLeftUpperLeg", HumanBone.LowerLegL),
        ("hitBoxRightLeg", HumanBone.FootR),
        ("hitBoxRightUpperLeg", HumanBone.LowerLegR),
    ];

    /// <summary>Builds a character named <paramref name="name"/> that looks like <paramref name="look"/>.</summary>
    public static CharacterRig Build(string name, SkeletonDescription look, RigOptions? options = null)
    {
        options ??= new RigOptions();
        var root = new GameObject(name) { Layer = options.Layer, Tag = options.Tag };
        if (options.Parent is { } parent) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.LocalPosition = options.Position;
        root.Transform.LocalRotation = MathUtil.FromEuler(0f, options.Yaw, 0f);

        var rig = HumanoidRig.Build(root, look);
        var colliders = new Dictionary<string, Collider>();
        if (options.HitBoxes)
            foreach (var (boxName, bone) in HitBoxBones)
            {
                var c = rig.AddBoneCollider(bone, boxName, inflate: 0.03f, layer: options.Layer);
                // Armed only while a strike is out; the fighters switch them on.
                c.Enabled = false;
                colliders[boxName] = c;
            }
        if (options.HurtBoxes)
        {
            colliders["HeadBox"] = rig.AddBoneCollider(HumanBone.Head, "HeadBox", inflate: 0.01f, layer: look.HeadLayer);
            colliders["ChestBox"] = rig.AddBoneCollider(HumanBone.Chest, "ChestBox", inflate: 0.01f, layer: look.BodyLayer);
            colliders["HipsBox"] = rig.AddBoneCollider(HumanBone.Hips, "HipsBox", inflate: 0.01f, layer: look.BodyLayer);
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = options.Controller ?? BaseControllers.Fighter();
        animator.ApplyRootMotion = options.ApplyRootMotion;
        return new CharacterRig(root, rig, animator, colliders);
    }
}
