/*
 * Puts skeleton descriptions through RigBuilder and RigShowcase and checks the characters that
 * come out. Each test makes its own engine first, builds on it, steps frames, then reads the
 * animator state, colliders and bone positions back, so no test depends on what another left
 * running. Parameters and triggers set on the animator take effect as the frames run, which is why
 * assertions follow a RunFrames or Evaluate call. The looks come from the game's own catalogues,
 * so a hero or civilian added there is tested without a change here.
 */
using System.Numerics;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Animation;

public class RigBuilderTests
{
    /// <summary>
    /// Lazily joins both sizes of each catalogue hero, the civilians and the three single looks. It
    /// runs again on each call, so the descriptions are looked up by name rather than by reference.
    /// </summary>
    private static IEnumerable<SkeletonDescription> AllLooks() =>
        HeroCatalog.All.Select(HeroSkeletons.Small).Concat(HeroCatalog.All.Select(HeroSkeletons.Giant)).Concat(CharacterLooks.Civilians)
            .Append(CharacterLooks.Guard).Append(CharacterLooks.Police).Append(CharacterLooks.Gangster);

    /// <summary>
    /// Only the names go into the theory data: xUnit can serialise strings, so each look shows as a
    /// case of its own in the test list.
    /// </summary>
    public static TheoryData<string> Looks => new(AllLooks().Select(l => l.Name));

    /// <summary>
    /// Single demands that look names are unique: two looks sharing a name would make that name's
    /// case throw before anything is built.
    /// </summary>
    private static SkeletonDescription Look(string name) => AllLooks().Single(l => l.Name == name);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_builds_a_standing_figure_with_its_hit_and_hurt_boxes(string look)
    {
        using var engine = AnimTestKit.Engine();
        var d = Look(look);
        var ch = RigBuilder.Build(look, d, new RigOptions { Tag = "Enemy", Layer = GameLayers.Enemy });

        Assert.Empty(d.Validate());
        engine.RunFrames(2);
        Assert.Equal("Idle", ch.Animator.CurrentStateName);
        foreach (var (name, bone) in RigBuilder.HitBoxBones)
        {
            // A name in HitBoxBones without a collider on the built character gives null here and
            // fails the test at the next line.
            var box = ch.Collider(name)!;
            Assert.True(box.IsTrigger);
            Assert.False(box.Enabled, "limb hit boxes wait to be armed");
            // The box must hang directly from the very bone it is listed for, not merely lie near
            // it, so that it follows the animated limb.
            Assert.Same(ch.Rig.GetBone(bone), box.Transform.Parent);
        }
        Assert.Equal(GameLayers.Head, ch.Collider("HeadBox")!.GameObject.Layer);
        Assert.Equal(GameLayers.Body, ch.Collider("ChestBox")!.GameObject.Layer);
        Assert.Equal("Enemy", ch.Root.Tag);
        // The limits grow with the look: a Scale of 2 asks for a head bone between 2.6 and 3.8
        // above the ground.
        float head = ch.Rig.GetBone(HumanBone.Head)!.Position.Y;
        Assert.InRange(head, 1.3f * d.Scale, 1.9f * d.Scale); // standing: head well above the ground, long-legged heroes included
    }

    [Fact]
    public void Fighter_controller_is_sound_and_attacks_react_and_die_by_its_parameters()
    {
        using var engine = AnimTestKit.Engine();
        Assert.Empty(BaseControllers.Fighter().Validate());
        var ch = RigBuilder.Build("Boxer", CharacterLooks.Gangster);
        var a = ch.Animator;
        engine.RunFrames(1);

        // The number is set before the trigger, so it is already in place when the next frame
        // picks the attack: 5 must lead to Kick2.
        a.SetInteger("HitNumber", 5);
        a.SetTrigger("HitTrigger");
        engine.RunFrames(10);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Kick2"));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Attack"));
        // Ten frames find the kick under way and sixty more must see it finished. The reaction
        // below therefore starts from Idle, not from the middle of an attack.
        engine.RunFrames(60);
        Assert.Equal("Idle", a.CurrentStateName);

        a.SetInteger("ReactionNumber", 3);
        a.SetTrigger("ReactionTrigger");
        engine.RunFrames(5);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("HitTag"));
        Assert.Equal("Reaction3", a.CurrentStateName);

        // Unlike the kick, a death must not return to Idle: after 120 frames the state is still
        // Death1 with no transition running.
        a.SetInteger("type", 1);
        a.SetTrigger("Death");
        engine.RunFrames(120);
        Assert.Equal("Death1", a.CurrentStateName);
        Assert.False(a.IsInTransition(0));
    }

    [Fact]
    public void Root_motion_walks_a_rigged_fighter_at_the_speed_it_is_given()
    {
        using var engine = AnimTestKit.Engine();
        var ch = RigBuilder.Build("Walker", CharacterLooks.Civilians[0], new RigOptions { ApplyRootMotion = true });
        ch.Animator.SetFloat("Speed", 3f);

        // The first 60 frames let the walk get going and are not measured. Distance is taken over
        // the second 60 only, from z0.
        engine.RunFrames(60);
        float z0 = ch.Root.Transform.Position.Z;
        engine.RunFrames(60);

        // Precision 1 compares rounded to one decimal, so a Speed of 3 must carry the root about
        // 2.95 to 3.05 units along Z in 60 frames.
        Assert.Equal(3f, ch.Root.Transform.Position.Z - z0, 1);
        Assert.Equal("Movement", ch.Animator.CurrentStateName);
    }

    [Fact]
    public void Growing_into_a_giant_keeps_the_pose_and_scales_the_reach()
    {
        using var engine = AnimTestKit.Engine();
        var ch = RigBuilder.Build("Hero", HeroSkeletons.Small(HeroCatalog.Basalt), new RigOptions { Controller = BaseControllers.Showcase() });
        var a = ch.Animator;
        var fist = ch.Collider("hitBoxRightHand")!;
        // Play takes its start as a fraction of the clip, so the time of the hit mark is divided
        // by the clip length: a mark at 0.2 in a clip of 0.5 would start at 0.4.
        a.Play("Punch1", 0, BaseClips.Standard.Punches[0].Marks[BaseClips.HitMark] / BaseClips.Standard.Punches[0].Length);
        // Evaluating by zero poses the bones without moving the clip on, so the small and the
        // giant fist are measured at the same instant of the punch.
        a.Evaluate(0f);
        float small = fist.Transform.Position.Z;

        // The rig is swapped under the running animator. The fist collider fetched earlier must go
        // on following the hand, and the punch must not restart or drop to Idle.
        a.SetRig(HeroSkeletons.Giant(HeroCatalog.Basalt));
        a.Evaluate(0f);

        Assert.Equal("Punch1", a.CurrentStateName);
        // Reach must grow nearly twofold: a small fist at 0.6 would need the giant's beyond 1.08.
        Assert.True(fist.Transform.Position.Z > small * 1.8f, $"giant fist at {fist.Transform.Position.Z:0.00}, small at {small:0.00}");
        Assert.True(((TitanEscape.Engine.Physics.BoxCollider)fist).Size.X > 0.3f);
    }

    [Fact]
    public void Showcase_lays_out_every_clip_on_four_looks()
    {
        using var engine = AnimTestKit.Engine();
        var giant = HeroSkeletons.Giant(HeroCatalog.Basalt);
        var all = RigShowcase.Build(Vector3.Zero, [HeroSkeletons.Small(HeroCatalog.Basalt), CharacterLooks.Guard, CharacterLooks.Civilians[1], giant]);
        // Counting the clips at run time keeps the expected total right when clips are added: 30
        // clips would mean 120 figures.
        int clips = BaseClips.Standard.All.Count();

        Assert.Equal(4 * clips, all.Count);
        engine.RunFrames(3);
        // Each figure's root is named look/clip, so Single also proves that the giant got exactly
        // one Fly figure.
        Assert.Equal("Fly", all.Single(r => r.Root.Name == $"{giant.Name}/Fly").Animator.CurrentStateName);
    }
}
