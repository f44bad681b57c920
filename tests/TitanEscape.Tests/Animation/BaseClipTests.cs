/*
 * Checks the standard clip set in two ways: as data, by reading names, speeds, marks and keys, and
 * as poses, by playing clips on a built rig and measuring where hands and feet end up. The data
 * tests need only the shared Clips field. The pose tests first create an engine, then build a hero
 * with the showcase controller, jump the animator to a chosen moment and read the collider or bone
 * transforms. Clip marks are in seconds while the animator takes a fraction of the clip, so times
 * are divided by the clip length on the way.
 */
using System.Numerics;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Physics;

namespace TitanEscape.Tests.Animation;

public class BaseClipTests
{
    private static readonly ClipSet Clips = BaseClips.Standard;

    [Fact]
    public void The_set_holds_every_clip_by_name()
    {
        // Sequence equality compares order as well as content, so adding, renaming or moving a
        // clip in the set fails here until the list is changed to match.
        string[] names =
        [
            "Idle", "Walk", "Run", "Sprint", "Jump", "Fall", "Land", "Fly", "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3",
            "HitReaction1", "HitReaction2", "HitReaction3", "HitReaction4", "HitReaction5", "HitReaction6", "BodyHit", "Death1", "Death2",
        ];
        Assert.Equal(names, Clips.All.Select(c => c.Name));
    }

    [Theory]
    [InlineData("Walk", 1.5f)]
    [InlineData("Run", 4.5f)]
    [InlineData("Sprint", 7f)]
    [InlineData("Idle", 0f)]
    public void Gaits_carry_their_speed_and_loop(string clip, float speed)
    {
        var c = Clips.Find(clip)!;
        Assert.True(c.Loop);
        // The whole vector is compared, so a gait may have no sideways or vertical root velocity,
        // and Idle must have none at all.
        Assert.Equal(new Vector3(0f, 0f, speed), c.RootVelocity);
    }

    [Theory]
    [InlineData("Punch1")] [InlineData("Punch2")] [InlineData("Punch3")]
    [InlineData("Kick1")] [InlineData("Kick2")] [InlineData("Kick3")]
    public void Strikes_have_anticipation_a_hit_frame_and_follow_through(string clip)
    {
        var c = Clips.Find(clip)!;
        Assert.False(c.Loop);
        float hit = c.Marks[BaseClips.HitMark];
        Assert.InRange(hit, 0.18f, 0.45f);
        // A key between the start and the hit (the wind-up), and at least 0.25 s after it to recover.
        Assert.Contains(c.Keys(HumanBone.Chest), k => k.Time > 0.05f && k.Time < hit - 0.05f);
        // The hit mark can lie as late as 0.45 s, and a strike that late needs a clip of at least
        // 0.70 s.
        Assert.True(c.Length - hit >= 0.25f);
    }

    [Theory]
    [InlineData("Punch1", "hitBoxRightHand")]
    [InlineData("Punch2", "hitBoxRightHand")]
    [InlineData("Punch2", "hitBoxLeftHand")]
    public void Punch_carries_the_fist_hit_box_through_the_point_ahead_of_the_chest_at_its_hit_frame(string clip, string box)
    {
        using var engine = AnimTestKit.Engine();
        var hero = RigBuilder.Build("Hero", CharacterLooks.Reference, new RigOptions { Controller = BaseControllers.Showcase() });
        var fist = (BoxCollider)hero.Collider(box)!;
        var target = BaseClips.StrikeTarget(CharacterLooks.Reference);
        // Pins the reach in Z, because the distances checked below are measured from it: 0.25
        // short of the target means a fist behind 0.55.
        Assert.Equal(0.8f, target.Z);
        var c = Clips.Find(clip)!;
        float hit = c.Marks[BaseClips.HitMark];

        Vector3 FistAt(float t)
        {
            // Play takes a normalized time, hence the division. Evaluate with a zero step then
            // poses the bones at that moment without moving the clip on.
            hero.Animator.Play(clip, 0, t / c.Length);
            hero.Animator.Evaluate(0f);
            // Moving the target into the fist's own space lets a plain per-axis comparison work
            // however the hand is turned.
            return fist.Transform.InverseTransformPoint(target);
        }

        var atHit = FistAt(hit);
        var half = fist.Size / 2f;
        // The point is inside only when all three axes are within the half size, which treats the
        // box as centred on its transform.
        Assert.True(MathF.Abs(atHit.X) <= half.X && MathF.Abs(atHit.Y) <= half.Y && MathF.Abs(atHit.Z) <= half.Z,
            $"{clip}: the target lies at {atHit} in the {box} box of half size {half}");
        // Coming from well short of it and going on past it.
        hero.Animator.Play(clip, 0, (hit - 0.1f) / c.Length);
        hero.Animator.Evaluate(0f);
        // Together with the check after the hit, this proves the fist travels through the target:
        // a pose that merely rests there would pass the box test but fail here.
        Assert.True(fist.Transform.Position.Z < target.Z - 0.25f);
        hero.Animator.Play(clip, 0, (hit + 0.06f) / c.Length);
        hero.Animator.Evaluate(0f);
        Assert.True(fist.Transform.Position.Z > target.Z);
    }

    [Theory]
    [InlineData("Kick1", 0.8f, 1.1f)]   // front kick: belly
    [InlineData("Kick2", 1.4f, 1.8f)]   // roundhouse: head
    [InlineData("Kick3", 1f, 1.3f)]     // side kick: chest
    public void Kicks_put_the_right_foot_ahead_at_their_target_height(string clip, float low, float high)
    {
        using var engine = AnimTestKit.Engine();
        var hero = RigBuilder.Build("Hero", CharacterLooks.Reference, new RigOptions { Controller = BaseControllers.Showcase() });
        var c = Clips.Find(clip)!;
        hero.Animator.Play(clip, 0, c.Marks[BaseClips.HitMark] / c.Length);
        hero.Animator.Evaluate(0f);

        var foot = hero.Collider("hitBoxRightLeg")!.Transform.Position;
        // Y tells a belly, head or chest kick apart, while the Z range shared by all three demands
        // that the leg is stretched out forward.
        Assert.InRange(foot.Y, low, high);
        Assert.InRange(foot.Z, 0.6f, 1.1f);
    }

    [Fact]
    public void Grounded_clips_keep_a_foot_on_the_ground()
    {
        using var engine = AnimTestKit.Engine();
        var hero = RigBuilder.Build("Hero", CharacterLooks.Reference, new RigOptions { Controller = BaseControllers.Showcase() });
        float ankle = CharacterLooks.Reference.AnkleHeight;
        // Runs and sprints leave the ground between steps on purpose; these never do.
        foreach (var name in new[] { "Idle", "Walk", "Punch1", "Punch2", "Punch3", "HitReaction2", "BodyHit" })
            for (float f = 0f; f < 1f; f += 0.125f)
            {
                // Here f is already a fraction of the clip, so no division is needed. The eight
                // samples run from 0 to 0.875.
                hero.Animator.Play(name, 0, f);
                hero.Animator.Evaluate(0f);
                // Taking the lower ankle lets either foot lift, as in a walk, as long as the other
                // one stays down.
                float lowest = MathF.Min(hero.Rig.GetBone(HumanBone.FootL)!.Position.Y, hero.Rig.GetBone(HumanBone.FootR)!.Position.Y);
                // The absolute difference catches a foot sinking into the ground as well as one
                // floating above it, with 3 cm of leeway.
                Assert.True(MathF.Abs(lowest - ankle) < 0.03f, $"{name} at {f}: lowest ankle at {lowest:0.000}");
            }
    }
}
