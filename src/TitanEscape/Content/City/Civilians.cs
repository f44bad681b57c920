using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.City;

/// <summary>
/// Makes the rescued people and the hero's doubles of the cut-scenes: rigged figures with their own state
/// machines and no hit boxes, and the carried figure that sits in the hero's arms.
/// </summary>
public static class Civilians
{
    /// <summary>Where a carried person's hips sit, in the hero's own space at unit scale (in front of his chest, on his arms).</summary>
    public static readonly Vector3 CarriedHips = new(0.08f, 1.02f, 0.42f);

    /// <summary>A person standing at <paramref name="position"/>, facing <paramref name="yaw"/>.</summary>
    public static CharacterRig Spawn(string name, SkeletonDescription look, AnimatorController controller, Vector3 position, float yaw, Transform? parent = null)
    {
        var rig = RigBuilder.Build(name, look, new RigOptions
        {
            Controller = controller, HitBoxes = false, HurtBoxes = false, Position = position, Yaw = yaw, Parent = parent,
        });
        return rig;
    }

    /// <summary>The hero's double: the chosen hero's look, on a state machine of its own.</summary>
    public static CharacterRig Double(string name, HeroDesign hero, AnimatorController controller, Vector3 position, float yaw)
    {
        var look = HeroSkeletons.Small(hero) with { HeadLayer = Engine.Core.Layers.Default, BodyLayer = Engine.Core.Layers.Default };
        var rig = Spawn(name, look, controller, position, yaw);
        HeroEffects.FormDressing("dressing", rig.Root.Transform, hero, hero.Small, giant: false);
        return rig;
    }

    /// <summary>
    /// The rotation of a carried person in the carrier's space: sitting across his arms, thighs toward his right,
    /// back leaning on his left arm, face up toward him.
    /// </summary>
    public static Quaternion CarriedRotation => MathUtil.LookRotation(Vector3.UnitX, Vector3.Normalize(new Vector3(-0.55f, 0.84f, 0f)));

    /// <summary>Where a carried person's root goes in the carrier's space, for a look of that size.</summary>
    public static Vector3 CarriedRoot(SkeletonDescription look, float carrierScale = 1f) => RootIn(look, carrierScale, CarriedRotation);

    // The root of a person held with her hips on the carrier's arms and turned by rotation, in his space.
    private static Vector3 RootIn(SkeletonDescription look, float carrierScale, Quaternion rotation)
    {
        float hips = look.HipsHeight * look.Scale;
        return CarriedHips * carrierScale - Vector3.Transform(new Vector3(0f, hips, 0f), rotation);
    }

    // Puts go where a held person of that look sits, turned by rotation, riding on the carrier's chest.
    private static void Hold(GameObject go, SkeletonDescription look, HumanoidRig carrier, Quaternion rotation)
    {
        var root = carrier.GameObject.Transform;
        go.Transform.Position = root.TransformPoint(RootIn(look, carrier.Scale, rotation));
        go.Transform.Rotation = root.Rotation * rotation;
        go.Transform.SetParent(carrier.GetBone(HumanBone.Chest) ?? root, worldPositionStays: true);
    }

    /// <summary>
    /// A person held in <paramref name="carrier"/>'s arms, riding on his chest so it moves with his carry clips.
    /// Built in the carrier's rest pose; starts hidden.
    /// </summary>
    public static GameObject Carried(string name, SkeletonDescription look, HumanoidRig carrier)
    {
        var go = Spawn(name, look, CivilianControllers.Posed("Carried", CivilianClips.BeingCarried), Vector3.Zero, 0f).Root;
        Hold(go, look, carrier, CarriedRotation);
        go.SetActive(false);
        return go;
    }

    /// <summary>A person lying on her back across the carrier's arms, head to his left, in the carrier's space.</summary>
    public static Quaternion LyingAcrossRotation => MathUtil.LookRotation(Vector3.UnitY, -Vector3.UnitX);

    /// <summary>
    /// An empty point on the carrier's chest that a lifted person is parented to: in the sitting carried pose, or
    /// (<paramref name="lying"/>) with her lying straight across his arms as she was on the ground.
    /// </summary>
    public static GameObject CarryAnchor(string name, SkeletonDescription look, HumanoidRig carrier, bool lying = false)
    {
        var anchor = new GameObject(name);
        Hold(anchor, look, carrier, lying ? LyingAcrossRotation : CarriedRotation);
        return anchor;
    }
}
