/*
 * Checks the humanoid rig: the bones and body parts built from a description, their low-detail
 * meshes, and what happens when the description changes or is invalid. Tests build a rig on a
 * fresh object, directly or through the test kit's character, then look bones up by enum or path
 * and parts by name. A new description reaches an existing rig through the animator's SetRig or
 * the rig's own Apply, and both reshape it in place. An engine is made first, before the objects
 * that live in it.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Animation;

public class HumanoidRigTests
{
    [Fact]
    public void Build_makes_named_bones_in_a_standing_figure()
    {
        using var engine = AnimTestKit.Engine();
        var root = new GameObject("Civilian");
        var rig = HumanoidRig.Build(root, new SkeletonDescription { HeadLayer = 8, BodyLayer = 9 });

        Assert.Equal("Hips", root.Transform.GetChild(0).Name);
        Assert.NotNull(root.Transform.Find("Hips/Spine/Chest/Neck/Head"));
        Assert.NotNull(root.Transform.Find("Hips/Spine/Chest/UpperArm_R/LowerArm_R/Hand_R"));
        Assert.NotNull(root.Transform.Find("Hips/UpperLeg_L/LowerLeg_L/Foot_L"));
        var d = rig.Description;
        // The root stands at the origin, so a foot bone's world height is its ankle height above
        // the ground.
        Assert.Equal(d.AnkleHeight, rig.GetBone(HumanBone.FootL)!.Position.Y, 4);
        Assert.True(rig.GetBone(HumanBone.HandR)!.Position.X > 0.15f, "the right hand is on +X");
        Assert.InRange(d.StandingHeight, 1.75f, 1.9f);
        Assert.Equal(8, rig.Parts["Head_Part"].GameObject.Layer);
        Assert.Equal(9, rig.Parts["Chest_Part"].GameObject.Layer);
    }

    [Fact]
    public void Every_part_has_a_low_detail_stand_in_of_the_same_size_with_fewer_triangles()
    {
        using var engine = AnimTestKit.Engine();
        var rig = HumanoidRig.Build(new GameObject("Civilian"), new SkeletonDescription());

        foreach (var part in rig.Parts.Values)
        {
            var mesh = part.Mesh!;
            var low = mesh.LowDetail;
            Assert.NotNull(low);
            Assert.True(low.TriangleCount < mesh.TriangleCount, $"{part.Name}: {low.TriangleCount} triangles far, {mesh.TriangleCount} near");
            var near = mesh.BoundsMax - mesh.BoundsMin;
            var far = low.BoundsMax - low.BoundsMin;
            // Fewer facets round a part cut its corners a little, never more than a seventh of its width.
            Assert.True(Vector3.Abs(near - far).X <= near.X * 0.15f && Vector3.Abs(near - far).Y <= near.Y * 0.15f && Vector3.Abs(near - far).Z <= near.Z * 0.15f,
                $"{part.Name} keeps its size far away: {near} near, {far} far");
        }
    }

    [Fact]
    public void SetRig_reshapes_bones_parts_and_fitted_colliders()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddState("Idle");
        var a = AnimTestKit.Character("hero", c, rig: true);
        var rig = a.Rig!;
        // Inflate adds 0.03 on each side of the hand, so 0.06 to each axis of the box.
        var fist = (BoxCollider)rig.AddBoneCollider(HumanBone.HandR, "hitBoxRightHand", inflate: 0.03f);
        var smallFist = fist.Size;
        var smallMesh = rig.Parts["Hand_R_Part"].Mesh;
        // Copies the current description with a new hand and scale, so differences in the results
        // come from those two values alone.
        var giant = rig.Description with { Name = "Giant", Scale = 2.5f, HandSize = new Vector3(0.12f, 0.14f, 0.13f) };

        a.SetRig(giant);

        Assert.Same(giant, a.Avatar);
        // HipsHeight in the description stays unscaled; the scale is multiplied into the bone's
        // local position.
        Assert.Equal(giant.HipsHeight * 2.5f, rig.GetBone(HumanBone.Hips)!.LocalPosition.Y, 4);
        // The margin is added before scaling, so it grows with the body: on X, (0.12 + 0.06) × 2.5
        // = 0.45.
        Assert.Equal((new Vector3(0.12f, 0.14f, 0.13f) + new Vector3(0.06f)) * 2.5f, fist.Size);
        Assert.True(fist.Size.X > smallFist.X * 2f);
        Assert.NotSame(smallMesh, rig.Parts["Hand_R_Part"].Mesh);
        // The collider reference taken before the change is still the live one, with its name and
        // parent bone kept, so code holding a hit box survives a change of rig; the part's mesh,
        // in contrast, is replaced.
        Assert.Equal("hitBoxRightHand", fist.GameObject.Name);
        Assert.Same(rig.GetBone(HumanBone.HandR), fist.Transform.Parent);
    }

    [Fact]
    public void A_rig_built_after_its_animator_is_posed_by_it()
    {
        using var engine = AnimTestKit.Engine();
        var c = new AnimatorController();
        c.AddState("Swing", AnimTestKit.Swing("swing", 1f, 60f));
        var a = AnimTestKit.Character("late", c);
        engine.RunFrames(1);
        Assert.Null(a.Rig);

        HumanoidRig.Build(a.GameObject, new SkeletonDescription());
        engine.RunFrames(30);

        Assert.NotNull(a.Rig);
        // The swing turns 1° a frame (60° over 60 frames). The clip also played during the frame
        // before the rig existed, so about 31° is expected, and the range allows for a frame's
        // difference.
        Assert.InRange(AnimTestKit.Pitch(a.Rig!.GetBone(HumanBone.UpperArmR)!.LocalRotation), 29f, 32f);
    }

    [Fact]
    public void Extras_come_and_go_with_the_description()
    {
        using var engine = AnimTestKit.Engine();
        var root = new GameObject("Guard");
        var cap = new BodyPartSpec("Cap", HumanBone.Head, BodyPartShape.Box, new Vector3(0f, 0.24f, 0f), new Vector3(0.23f, 0.06f, 0.26f), TitanEscape.Engine.Rendering.Color.Blue);
        var rig = HumanoidRig.Build(root, new SkeletonDescription { Extras = [cap] });
        // Taken before the change, because the part can no longer be looked up by name once it is
        // gone.
        var capObject = rig.Parts["Cap"].GameObject;

        rig.Apply(rig.Description with { Extras = [] });
        // Gives the engine a frame to finish the destruction before the object is checked.
        engine.RunFrames(1);

        Assert.False(rig.Parts.ContainsKey("Cap"));
        Assert.True(capObject.IsDestroyed);
    }

    [Fact]
    public void A_broken_description_is_refused_by_name()
    {
        using var engine = AnimTestKit.Engine();
        // Building has no earlier figure to fall back on, so a zero bone length throws, and the
        // message names the offending field.
        var ex = Assert.Throws<ArgumentException>(() => HumanoidRig.Build(new GameObject("x"), new SkeletonDescription { Name = "Bad", ThighLength = 0f }));
        Assert.Contains("ThighLength", ex.Message);

        var rig = HumanoidRig.Build(new GameObject("y"), new SkeletonDescription());
        rig.Apply(new SkeletonDescription { Name = "Worse", Scale = -1f });
        // Apply refuses without throwing: the rig keeps its previous description, here the default
        // one named Humanoid, and the refusal goes to the log under the rejected name.
        Assert.Equal("Humanoid", rig.Description.Name);
        Assert.Contains(engine.LogLines, l => l.Message.Contains("'Worse' rejected"));
    }
}
