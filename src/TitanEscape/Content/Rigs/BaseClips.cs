/*
 * Authors the humanoid's animation clips in code and serves them as one shared set. The first read
 * of Standard runs Author, which calls one method per clip; each composes RigPose keys, mostly
 * from Rest, Relaxed or Guard, and hands them with times and easing to a ClipBuilder. Walk, Run
 * and Sprint share Gait, and the hit reactions share Reaction. Standing poses are grounded and
 * aimed punches then go through Aim, both measured on the reference skeleton D, while airborne and
 * lying poses skip grounding.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Tweening;
using static TitanEscape.Engine.Animation.HumanBone;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// The base clip set of the humanoid rig, authored as whole-body key poses for the normal-size hero
/// (<see cref="CharacterLooks.Reference"/>) and shared by every figure: locomotion (idle, walk, run, sprint with
/// root velocities of 1.5, 4.5 and 7 m/s), air (jump, fall, land, fly), strikes (punch 1–3, kick 1–3, each with
/// anticipation, a hit frame marked <see cref="HitMark"/> and follow-through), six hit reactions, a body hit and two
/// deaths. Standing keys are put on the ground by kinematics, so the hips bob with the legs; punches aim the fist at
/// <see cref="StrikeTarget"/>. Built once, on first use.
/// </summary>
public static class BaseClips
{
    /// <summary>
    /// Each speed is the root speed of its gait and works together with the cycle length set below:
    /// walking covers 1.5 x 1 = 1.5 m per cycle of two steps, running 4.5 x 0.7 = 3.15 m and
    /// sprinting 7 x 0.6 = 4.2 m. Changing a speed alone alters the distance travelled while the
    /// legs swing as before.
    /// </summary>
    public const float WalkSpeed = 1.5f;
    public const float RunSpeed = 4.5f;
    public const float SprintSpeed = 7f;

    /// <summary>The mark that names a strike's hit frame.</summary>
    public const string HitMark = "Hit";

    /// <summary>How far ahead of the chest the strikes connect, metres at unit scale.</summary>
    public const float StrikeReach = 0.8f;

    /// <summary>
    /// Lazy matters for order as well as cost: static fields are initialised from top to bottom, so
    /// calling Author right here would run before Relaxed and Guard are set. It runs Author at most
    /// once, even with several threads reading, and if Author throws, later reads rethrow the same
    /// exception.
    /// </summary>
    private static readonly Lazy<ClipSet> Set = new(Author);

    /// <summary>The clip set.</summary>
    public static ClipSet Standard => Set.Value;

    /// <summary>The point strikes aim at for a figure: <see cref="StrikeReach"/> ahead of the middle of its chest, in its character space.</summary>
    public static Vector3 StrikeTarget(SkeletonDescription d) =>
        new Vector3(0f, d.HipsHeight + d.SpineLength + d.WaistLength + d.ChestHeight * 0.5f, StrikeReach) * d.Scale;

    // ---- poses -------------------------------------------------------------------------------

    private static SkeletonDescription D => CharacterLooks.Reference;

    /// <summary>
    /// Grounding depends on the leg angles, so it comes after those are final. A vertical lift
    /// meant to stay is applied to the result, as Up in Gait and the push key in Jump do.
    /// </summary>
    private static RigPose Ground(RigPose p) => RigKinematics.Grounded(D, p);

    /// <summary>
    /// Angles are degrees about X, Y and Z. In these clips a negative X swings a thigh or upper arm
    /// forward and bends an elbow, while a positive X bends a knee or leans the spine forward. Left
    /// and right limbs take opposite Z signs to mirror each other, as with the -6 and 6 that hold
    /// the arms slightly away from the body.
    /// </summary>
    private static readonly RigPose Relaxed = RigPose.Rest
        .With(UpperArmL, 0f, 0f, -6f).With(UpperArmR, 0f, 0f, 6f)
        .With(LowerArmL, -12f).With(LowerArmR, -12f);

    /// <summary>Fighting stance: knees soft, fists up by the chin, a little turned.</summary>
    private static readonly RigPose Guard = RigKinematics.Grounded(CharacterLooks.Reference, RigPose.Rest
        .With(UpperLegL, -20f, 0f, -4f).With(LowerLegL, 26f).With(FootL, -6f)
        .With(UpperLegR, -4f, 0f, 4f).With(LowerLegR, 22f).With(FootR, -14f)
        .With(Spine, 6f, -6f).With(Chest, 2f, -4f).With(Head, -8f, 10f)
        .With(UpperArmL, -48f, 0f, 10f).With(LowerArmL, -118f)
        .With(UpperArmR, -36f, 0f, -10f).With(LowerArmR, -122f));

    // ---- authoring ---------------------------------------------------------------------------

    private static ClipSet Author() => new(
        Idle(), Walk(), Run(), Sprint(), Jump(), Fall(), Land(), Fly(),
        [Punch1(), Punch2(), Punch3()],
        [Kick1(), Kick2(), Kick3()],
        [HitReaction1(), HitReaction2(), HitReaction3(), HitReaction4(), HitReaction5(), HitReaction6()],
        BodyHit(),
        [Death1(), Death2()]);

    private static AnimationClip Idle()
    {
        var inhale = Relaxed.With(Chest, -2f).With(Spine, 1f).With(Head, 1f)
            .With(UpperArmL, 0f, 0f, -8f).With(UpperArmR, 0f, 0f, 8f);
        // Both thighs get the same Z sign here, unlike a mirrored pair, so the legs lean one way
        // together and the pose reads as a shift of weight.
        var shift = Relaxed.With(Spine, 0f, 0f, 1.5f).With(UpperLegL, 0f, 0f, -2f).With(UpperLegR, 0f, 0f, -2f);
        return new ClipBuilder("Idle", 2.4f, loop: true)
            .At(0f, Ground(Relaxed))
            .At(0.8f, Ground(inhale))
            .At(1.6f, Ground(shift))
            .At(2.4f, Ground(Relaxed))
            .Build();
    }

    /// <summary>A gait cycle from four key poses (left contact, left passing, right contact, right passing).</summary>
    private static AnimationClip Gait(string name, float length, float speed, float reach, float push, float swingKnee,
        float arm, float elbow, float lean, float bounce, float contactKnee, float trailKnee)
    {
        // The moment the front foot lands, with the opposite arm forward. Walk's left contact puts
        // the left thigh at -22 and the right at 18, the right arm at -18 and the left at 18 x 0.8
        // = 14.4. The spine yaws by 3 and the chest by -6, so the two twist against each other,
        // and the head tips back by 0.6 of the lean.
        RigPose Contact(bool left)
        {
            var (fwdLeg, backLeg) = left ? (UpperLegL, UpperLegR) : (UpperLegR, UpperLegL);
            var (fwdKnee, backKnee) = left ? (LowerLegL, LowerLegR) : (LowerLegR, LowerLegL);
            var (fwdFoot, backFoot) = left ? (FootL, FootR) : (FootR, FootL);
            var (fwdArm, backArm) = left ? (UpperArmR, UpperArmL) : (UpperArmL, UpperArmR);
            var (fwdElbow, backElbow) = left ? (LowerArmR, LowerArmL) : (LowerArmL, LowerArmR);
            float yaw = left ? 6f : -6f;
            return RigPose.Rest
                .With(fwdLeg, -reach).With(fwdKnee, contactKnee).With(fwdFoot, -12f)
                .With(backLeg, push).With(backKnee, trailKnee).With(backFoot, 22f)
                .With(fwdArm, -arm, 0f, left ? -5f : 5f).With(fwdElbow, -elbow * 1.2f)
                .With(backArm, arm * 0.8f, 0f, left ? -5f : 5f).With(backElbow, -elbow * 0.7f)
                .With(Spine, lean, yaw * 0.5f).With(Chest, 0f, -yaw).With(Head, -lean * 0.6f, yaw * 0.3f);
        }
        // The stance thigh keeps only a tenth of push and the swinging thigh takes 0.7 of reach:
        // 1.8 and -15.4 for Walk, with the swinging knee bent to 55. No yaw is set, because this
        // pose lies midway between the two opposite twists.
        RigPose Passing(bool left)
        {
            // The left leg carries the weight; the right one swings through with a high knee.
            var (stance, swing) = left ? (UpperLegL, UpperLegR) : (UpperLegR, UpperLegL);
            var (stanceKnee, swingKnee2) = left ? (LowerLegL, LowerLegR) : (LowerLegR, LowerLegL);
            var (stanceFoot, swingFoot) = left ? (FootL, FootR) : (FootR, FootL);
            return RigPose.Rest
                .With(stance, push * 0.1f).With(stanceKnee, 10f).With(stanceFoot, -4f)
                .With(swing, -reach * 0.7f).With(swingKnee2, swingKnee).With(swingFoot, 10f)
                .With(UpperArmL, 0f, 0f, -5f).With(UpperArmR, 0f, 0f, 5f)
                .With(LowerArmL, -elbow).With(LowerArmR, -elbow)
                .With(Spine, lean).With(Head, -lean * 0.6f);
        }
        // Raises the hips only after grounding, which would otherwise work out their height from
        // the legs again. The X and Z offsets are passed back in so that they are kept.
        RigPose Up(RigPose p) => bounce > 0f ? p.Hips(p.HipOffset.X, p.HipOffset.Y + bounce, p.HipOffset.Z) : p;
        // Contact and passing keys alternate each quarter of the cycle; for Run that is 0, 0.175,
        // 0.35, 0.525 and 0.7 s. The last key repeats the first so the loop joins up.
        return new ClipBuilder(name, length, loop: true)
            .Root(speed)
            .At(0f, Ground(Contact(left: true)))
            .At(length * 0.25f, Up(Ground(Passing(left: true))))
            .At(length * 0.5f, Ground(Contact(left: false)))
            .At(length * 0.75f, Up(Ground(Passing(left: false))))
            .At(length, Ground(Contact(left: true)))
            .Build();
    }

    /// <summary>
    /// With bounce at 0, Up returns its pose unchanged, so the legs alone set the hip height when
    /// walking.
    /// </summary>
    private static AnimationClip Walk() => Gait("Walk", 1f, WalkSpeed, reach: 22f, push: 18f, swingKnee: 55f,
        arm: 18f, elbow: 14f, lean: 3f, bounce: 0f, contactKnee: 6f, trailKnee: 14f);
    private static AnimationClip Run() => Gait("Run", 0.7f, RunSpeed, reach: 30f, push: 34f, swingKnee: 100f,
        arm: 40f, elbow: 80f, lean: 10f, bounce: 0.02f, contactKnee: 18f, trailKnee: 50f);
    /// <summary>
    /// Pushes each Run value further the same way, except the cycle length, which drops from 0.7 to
    /// 0.6 s.
    /// </summary>
    private static AnimationClip Sprint() => Gait("Sprint", 0.6f, SprintSpeed, reach: 36f, push: 40f, swingKnee: 120f,
        arm: 55f, elbow: 90f, lean: 16f, bounce: 0.03f, contactKnee: 22f, trailKnee: 65f);

    private static AnimationClip Jump()
    {
        var crouch = Ground(RigPose.Rest
            .With(UpperLegL, -55f).With(LowerLegL, 95f).With(FootL, -35f)
            .With(UpperLegR, -55f).With(LowerLegR, 95f).With(FootR, -35f)
            .With(Spine, 28f).With(Chest, 8f).With(Head, -20f)
            .With(UpperArmL, 45f, 0f, -10f).With(UpperArmR, 45f, 0f, 10f).With(LowerArmL, -20f).With(LowerArmR, -20f));
        var push = Ground(RigPose.Rest
            .With(UpperLegL, 8f).With(LowerLegL, 4f).With(FootL, 40f)
            .With(UpperLegR, 8f).With(LowerLegR, 4f).With(FootR, 40f)
            .With(Spine, -6f).With(Head, -8f)
            .With(UpperArmL, -160f, 0f, -12f).With(UpperArmR, -160f, 0f, 12f).With(LowerArmL, -10f).With(LowerArmR, -10f))
            .Hips(0f, 0.06f, 0f);
        // There is no floor to stand on in the air, so this key skips Ground and gives its 0.1
        // lift directly.
        var tuck = RigPose.Rest
            .With(UpperLegL, -70f).With(LowerLegL, 90f).With(FootL, 15f)
            .With(UpperLegR, -50f).With(LowerLegR, 70f).With(FootR, 15f)
            .With(Spine, 10f).With(UpperArmL, -110f, 0f, -30f).With(UpperArmR, -110f, 0f, 30f)
            .With(LowerArmL, -40f).With(LowerArmR, -40f).Hips(0f, 0.1f, 0f);
        // Ends in the tuck rather than back in Relaxed, leaving the figure in an airborne pose.
        // The TakeOff mark shares its 0.28 s with the push key, so the two times have to move
        // together.
        return new ClipBuilder("Jump", 0.6f, loop: false)
            .At(0f, Ground(Relaxed))
            .At(0.16f, crouch, Ease.OutQuad)          // anticipation
            .At(0.28f, push, Ease.OutCubic)           // take-off
            .At(0.6f, tuck, Ease.OutQuad)             // knees up in the air
            .Mark("TakeOff", 0.28f)
            .Build();
    }

    private static AnimationClip Fall()
    {
        var a = RigPose.Rest
            .With(UpperArmL, -40f, 0f, -70f).With(UpperArmR, -30f, 0f, 75f).With(LowerArmL, -30f).With(LowerArmR, -40f)
            .With(UpperLegL, -30f).With(LowerLegL, 40f).With(UpperLegR, -10f).With(LowerLegR, 25f)
            .With(Spine, -8f).With(Head, 10f);
        // Swaps the legs' roles: the left thigh goes from -30 to -12 and the right from -10 to
        // -32, each knee following, which makes a slow pedalling motion as the loop alternates the
        // two poses.
        var b = a.With(UpperArmL, -30f, 0f, -80f).With(UpperArmR, -45f, 0f, 65f)
            .With(UpperLegL, -12f).With(LowerLegL, 22f).With(UpperLegR, -32f).With(LowerLegR, 45f);
        return new ClipBuilder("Fall", 0.8f, loop: true).At(0f, a).At(0.4f, b).At(0.8f, a).Build();
    }

    private static AnimationClip Land()
    {
        var impact = Ground(RigPose.Rest
            .With(UpperLegL, -70f, 0f, -6f).With(LowerLegL, 115f).With(FootL, -45f)
            .With(UpperLegR, -66f, 0f, 6f).With(LowerLegR, 110f).With(FootR, -44f)
            .With(Spine, 32f).With(Chest, 10f).With(Head, -28f)
            .With(UpperArmL, -30f, 0f, -35f).With(UpperArmR, -30f, 0f, 35f).With(LowerArmL, -30f).With(LowerArmR, -30f));
        var rise = Ground(RigPose.Rest
            .With(UpperLegL, -25f).With(LowerLegL, 45f).With(FootL, -20f)
            .With(UpperLegR, -25f).With(LowerLegR, 45f).With(FootR, -20f)
            .With(Spine, 12f).With(Head, -10f)
            .With(UpperArmL, -10f, 0f, -15f).With(UpperArmR, -10f, 0f, 15f).With(LowerArmL, -20f).With(LowerArmR, -20f));
        // The drop is quick and the recovery slow: the knees bend to about 115 within 0.08 s, ease
        // to 45 by 0.28 s and straighten by 0.5 s.
        return new ClipBuilder("Land", 0.5f, loop: false)
            .At(0f, Ground(Relaxed.With(UpperLegL, -20f).With(UpperLegR, -15f)))
            .At(0.08f, impact, Ease.OutQuad)
            .At(0.28f, rise, Ease.InOutSine)
            .At(0.5f, Ground(Relaxed), Ease.InOutSine)
            .Build();
    }

    /// <summary>
    /// Neck and head tilt back by 25 and 45, cancelling most of the 80 degrees of hips and spine,
    /// so the face looks nearly straight ahead.
    /// </summary>
    private static AnimationClip Fly()
    {
        // Body laid forward from the hips, leading fist ahead, the other arm along the side, legs trailing.
        var glide = RigPose.Rest
            .With(Hips, 75f).With(Spine, 5f).With(Chest, 0f, 0f, 0f).With(Neck, -25f).With(Head, -45f)
            .With(UpperArmR, -175f, 0f, -6f).With(LowerArmR, -4f).With(HandR, -10f)
            .With(UpperArmL, 8f, 0f, -14f).With(LowerArmL, -10f)
            .With(UpperLegL, 6f, 0f, -3f).With(LowerLegL, 12f).With(FootL, 40f)
            .With(UpperLegR, 2f, 0f, 3f).With(LowerLegR, 28f).With(FootR, 40f);
        // Puts the hips at 72, the right knee at 14 and the left at 24, so the deeper bend changes
        // legs between glide and drift. The 0.04 hip offset adds a gentle rise and fall.
        var drift = glide.Plus(Hips, -3f, 0f, 2f).Plus(LowerLegR, -14f).Plus(LowerLegL, 12f).Plus(UpperArmL, 4f).Hips(0f, 0.04f, 0f);
        return new ClipBuilder("Fly", 1.4f, loop: true).At(0f, glide).At(0.7f, drift).At(1.4f, glide).Build();
    }

    // ---- strikes -----------------------------------------------------------------------------

    /// <summary>Aims a fist of <paramref name="body"/> at <paramref name="target"/>, elbow out and down.</summary>
    private static RigPose Aim(RigPose body, bool right, Vector3 target) =>
        RigKinematics.Reach(D, body, right, target, new Vector3(right ? 0.6f : -0.6f, 0.4f, 0f));

    private static Vector3 Target => StrikeTarget(D);

    /// <summary>
    /// The power comes from the trunk's yaw: from Guard's -4 the chest winds back to 10, reaches
    /// -26 at the hit and -34 in the follow-through. Meanwhile the hips travel from 4 cm behind to
    /// 12 cm ahead.
    /// </summary>
    private static AnimationClip Punch1()
    {
        // Right cross: wind back, drive off the back leg and turn the shoulders through the target.
        var wind = Ground(Guard.Plus(Chest, 0f, 14f).Plus(Spine, -2f, 6f).With(LowerArmR, -132f).Plus(UpperArmR, 10f)
            .Plus(UpperLegR, 6f).Hips(0f, 0f, -0.04f));
        var body = Ground(Guard.With(Spine, 10f, -16f).With(Chest, 4f, -26f).With(Head, -8f, 30f)
            .With(UpperLegL, -32f, 0f, -4f).With(LowerLegL, 30f).With(UpperLegR, 14f, 0f, 4f).With(LowerLegR, 14f).With(FootR, 24f)
            .Hips(0f, 0f, 0.12f));
        // Aim comes last, since the target is a fixed point in character space and a later change
        // to legs, trunk or hips would carry the fist off it.
        var hit = Aim(body, right: true, Target);
        var through = Aim(body.Plus(Chest, 0f, -8f).Plus(Spine, 2f, -4f), right: true, Target + new Vector3(-0.05f, -0.02f, 0.12f));
        // Easing in speeds the fist up towards the hit, and easing out slows it afterwards. The
        // mark repeats the hit key's time, 0.22 s, and has to follow it if the timing changes.
        return new ClipBuilder("Punch1", 0.62f, loop: false)
            .At(0f, Guard)
            .At(0.12f, wind, Ease.OutQuad)        // anticipation
            .At(0.22f, hit, Ease.InQuad)          // hit frame: fast in
            .At(0.3f, through, Ease.OutQuad)      // follow-through
            .At(0.62f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.22f)
            .Build();
    }

    private static AnimationClip Punch2()
    {
        // Double fist to the body: pull both back, step in and drive both fists through the chest.
        var wind = Ground(Guard.With(Spine, -6f).With(Chest, -6f)
            .With(UpperArmL, 30f, 0f, -20f).With(LowerArmL, -120f).With(UpperArmR, 30f, 0f, 20f).With(LowerArmR, -120f)
            .Hips(0f, 0f, -0.05f));
        var body = Ground(Guard.With(Spine, 14f).With(Chest, 6f).With(Head, -14f)
            .With(UpperLegL, -36f).With(LowerLegL, 34f).With(UpperLegR, 16f).With(LowerLegR, 16f).With(FootR, 26f)
            .Hips(0f, 0f, 0.14f));
        // Each call solves one arm, so the left aim builds on the pose that already holds the
        // right one. The fists land 6 cm either side of the target; the follow-through brings them
        // to 10 cm apart and 10 cm deeper.
        var hit = Aim(Aim(body, right: true, Target + new Vector3(0.06f, 0f, 0f)), right: false, Target + new Vector3(-0.06f, 0f, 0f));
        var through = Aim(Aim(body.Plus(Spine, 3f), right: true, Target + new Vector3(0.05f, -0.04f, 0.1f)), right: false, Target + new Vector3(-0.05f, -0.04f, 0.1f));
        return new ClipBuilder("Punch2", 0.8f, loop: false)
            .At(0f, Guard)
            .At(0.18f, wind, Ease.OutQuad)
            .At(0.3f, hit, Ease.InQuad)
            .At(0.4f, through, Ease.OutQuad)
            .At(0.8f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.3f)
            .Build();
    }

    private static AnimationClip Punch3()
    {
        // Left elbow: turn away, then whip the left forearm across at chest height.
        var wind = Ground(Guard.With(Spine, 4f, -12f).With(Chest, 2f, -22f).With(Head, -6f, 20f)
            .With(UpperArmL, -70f, 0f, -30f).With(LowerArmL, -130f).Hips(0f, 0f, -0.03f));
        // No Aim here: the elbow is what lands, so the angles alone place it. The chest sweeps
        // from a yaw of -22 in the wind-up to 28, a turn of 50 degrees in 0.12 s, while the head
        // turns against it.
        var hit = Ground(Guard.With(Spine, 8f, 14f).With(Chest, 4f, 28f).With(Head, -6f, -22f)
            .With(UpperArmL, -82f, 0f, 38f).With(LowerArmL, -105f)
            .With(UpperLegL, -30f).With(LowerLegL, 30f).With(UpperLegR, 10f).With(LowerLegR, 16f)
            .Hips(0f, 0f, 0.1f));
        // Built on the finished hit pose, so it keeps the grounded legs; the chest carries on to
        // 38.
        var through = hit.Plus(Chest, 0f, 10f).Plus(Spine, 0f, 4f).Plus(UpperArmL, 0f, 0f, 8f);
        return new ClipBuilder("Punch3", 0.7f, loop: false)
            .At(0f, Guard)
            .At(0.15f, wind, Ease.OutQuad)
            .At(0.27f, hit, Ease.InCubic)
            .At(0.36f, through, Ease.OutQuad)
            .At(0.7f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.27f)
            .Build();
    }

    private static AnimationClip Kick1()
    {
        // Front kick: chamber the right knee high, snap the foot into the body, pull back, set down.
        var chamber = Guard.With(UpperLegR, -95f).With(LowerLegR, 115f).With(FootR, 10f)
            .With(Spine, -6f).With(Chest, -4f).With(UpperLegL, -6f).With(LowerLegL, 18f);
        // The thigh barely moves from the chamber, -95 to -88; the snap is the knee opening from
        // 115 to 4 in 0.14 s.
        var hit = Guard.With(UpperLegR, -88f).With(LowerLegR, 4f).With(FootR, 30f)
            .With(Spine, -14f).With(Chest, -6f).With(Head, 6f).With(UpperLegL, 2f).With(LowerLegL, 10f)
            .With(UpperArmL, -30f, 0f, -25f).With(UpperArmR, -20f, 0f, 25f);
        // The chamber serves twice, before and after the kick, so the leg folds again before it
        // comes down. Guard goes in as it is because the field was grounded when it was built.
        return new ClipBuilder("Kick1", 0.85f, loop: false)
            .At(0f, Guard)
            .At(0.2f, Ground(chamber), Ease.OutQuad)
            .At(0.34f, Ground(hit), Ease.InCubic)
            .At(0.48f, Ground(chamber), Ease.OutQuad)
            .At(0.85f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.34f)
            .Build();
    }

    private static AnimationClip Kick2()
    {
        // Roundhouse to the head: pivot on the left foot and swing the right shin across high.
        var chamber = Guard.With(Hips, 0f, -35f, 8f).With(UpperLegR, -60f, 0f, 70f).With(LowerLegR, 120f).With(FootR, 25f)
            .With(Spine, -4f, 10f, 4f).With(UpperLegL, -8f, 30f).With(LowerLegL, 16f);
        // The standing thigh's yaw of 60 counters most of the hips' -70, so the left leg turns
        // only about 10 degrees. Hips -70, spine 20, chest 15 and head 35 add up to 0, which keeps
        // the face on the target.
        var hit = Guard.With(Hips, 0f, -70f, 18f).With(UpperLegR, -20f, 0f, 118f).With(LowerLegR, 8f).With(FootR, 35f)
            .With(Spine, -8f, 20f, 10f).With(Chest, 0f, 15f, 6f).With(Head, 0f, 35f, -12f)
            .With(UpperLegL, -6f, 60f).With(LowerLegL, 12f)
            .With(UpperArmL, -40f, 0f, -30f).With(UpperArmR, 20f, 0f, 40f);
        var through = hit.Plus(Hips, 0f, -25f).Plus(UpperLegR, 10f, 0f, -10f).Plus(LowerLegR, 25f);
        return new ClipBuilder("Kick2", 0.95f, loop: false)
            .At(0f, Guard)
            .At(0.24f, Ground(chamber), Ease.OutQuad)
            .At(0.4f, Ground(hit), Ease.InCubic)
            .At(0.52f, Ground(through), Ease.OutQuad)
            .At(0.95f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.4f)
            .Build();
    }

    private static AnimationClip Kick3()
    {
        // Side kick: turn side-on, chamber, drive the heel straight out at the body.
        var chamber = Guard.With(Hips, 0f, -75f, 8f).With(UpperLegR, -80f, 0f, 30f).With(LowerLegR, 125f).With(FootR, -10f)
            .With(Spine, 0f, 20f, 6f).With(Head, 0f, 55f).With(UpperLegL, -10f, 60f).With(LowerLegL, 20f);
        // The kicking knee opens from 125 to 2 while the hips turn only 10 degrees further. The
        // standing thigh offsets them in both poses, -75 + 60 and -85 + 70, so that leg stays
        // about 15 degrees off the front.
        var hit = Guard.With(Hips, 0f, -85f, 16f).With(UpperLegR, -8f, 0f, 86f).With(LowerLegR, 2f).With(FootR, -15f)
            .With(Spine, 0f, 20f, 14f).With(Chest, 0f, 10f, 6f).With(Head, 0f, 60f, -15f)
            .With(UpperLegL, -6f, 70f).With(LowerLegL, 12f)
            .With(UpperArmR, 30f, 0f, 20f).With(UpperArmL, -60f, 0f, -20f);
        return new ClipBuilder("Kick3", 0.9f, loop: false)
            .At(0f, Guard)
            .At(0.2f, Ground(chamber), Ease.OutQuad)
            .At(0.36f, Ground(hit), Ease.InCubic)
            .At(0.5f, Ground(chamber), Ease.OutQuad)
            .At(0.9f, Guard, Ease.InOutSine)
            .Mark(HitMark, 0.36f)
            .Build();
    }

    // ---- reactions and deaths ----------------------------------------------------------------

    /// <summary>A hit reaction: snap to the impact pose fast, hold briefly, recover to guard.</summary>
    private static AnimationClip Reaction(string name, float length, RigPose impact, RigPose recoil, float pushBack) =>
        new ClipBuilder(name, length, loop: false)
            .Root(-pushBack)
            .At(0f, Guard)
            .At(length * 0.14f, Ground(impact), Ease.OutCubic)
            .At(length * 0.42f, Ground(recoil), Ease.InOutSine)
            .At(length, Guard, Ease.InOutSine)
            .Mark(HitMark, 0f)
            .Build();

    // 1: head snapped back by a straight punch.
    private static AnimationClip HitReaction1() => Reaction("HitReaction1", 0.55f,
        Guard.With(Head, -32f, 8f).With(Neck, -12f).With(Chest, -14f).With(Spine, -8f).Plus(UpperArmL, 20f).Plus(UpperArmR, 25f).Hips(0f, 0f, -0.05f),
        Guard.With(Head, -10f).With(Chest, -4f).Hips(0f, 0f, -0.03f),
        pushBack: 0.6f);

    // 2: both fists in the belly: doubled over.
    private static AnimationClip HitReaction2() => Reaction("HitReaction2", 0.7f,
        Guard.With(Spine, 30f).With(Chest, 22f).With(Head, -16f)
            .With(UpperArmL, -30f, 0f, 20f).With(LowerArmL, -80f).With(UpperArmR, -30f, 0f, -20f).With(LowerArmR, -80f)
            .With(UpperLegL, -30f).With(LowerLegL, 45f).With(UpperLegR, -25f).With(LowerLegR, 40f).Hips(0f, 0f, -0.08f),
        Guard.With(Spine, 16f).With(Chest, 10f).Hips(0f, 0f, -0.05f),
        pushBack: 0.5f);

    // 3: elbow to the side: the upper body twists and leans away.
    private static AnimationClip HitReaction3() => Reaction("HitReaction3", 0.6f,
        Guard.With(Spine, 4f, 18f, 12f).With(Chest, 0f, 22f, 8f).With(Head, 6f, 25f, 18f).Plus(UpperArmR, 30f, 0f, 25f).Hips(0.06f, 0f, -0.02f),
        Guard.With(Spine, 2f, 8f, 5f).With(Head, 0f, 10f, 6f).Hips(0.03f, 0f, 0f),
        pushBack: 0.3f);

    // 4: front kick to the belly: folded and knocked back a step.
    private static AnimationClip HitReaction4() => Reaction("HitReaction4", 0.75f,
        Guard.With(Spine, 40f).With(Chest, 18f).With(Head, -24f)
            .With(UpperArmL, -50f, 0f, 10f).With(LowerArmL, -60f).With(UpperArmR, -50f, 0f, -10f).With(LowerArmR, -60f)
            .With(UpperLegL, -40f).With(LowerLegL, 50f).With(UpperLegR, 10f).With(LowerLegR, 30f).Hips(0f, 0f, -0.15f),
        Guard.With(Spine, 20f).With(Chest, 8f).With(UpperLegR, 5f).Hips(0f, 0f, -0.1f),
        pushBack: 1f);

    // 5: roundhouse to the head: the head whips round, the knees give.
    private static AnimationClip HitReaction5() => Reaction("HitReaction5", 0.8f,
        Guard.With(Head, -10f, 40f, 28f).With(Neck, 0f, 10f, 10f).With(Chest, -6f, 18f, 14f).With(Spine, 4f, 8f, 8f)
            .With(UpperLegL, -38f).With(LowerLegL, 60f).With(UpperLegR, -30f).With(LowerLegR, 55f)
            .With(UpperArmL, -10f, 0f, -40f).With(UpperArmR, 20f, 0f, 30f).Hips(0.08f, 0f, 0f),
        Guard.With(Head, 0f, 15f, 10f).With(Chest, 0f, 8f, 6f).With(UpperLegL, -28f).With(LowerLegL, 45f).Hips(0.04f, 0f, 0f),
        pushBack: 0.4f);

    // 6: side kick: thrown back, arms flung forward, one foot off the ground.
    private static AnimationClip HitReaction6() => Reaction("HitReaction6", 0.85f,
        Guard.With(Spine, -18f).With(Chest, -12f).With(Head, 18f)
            .With(UpperArmL, -80f, 0f, -20f).With(LowerArmL, -20f).With(UpperArmR, -80f, 0f, 20f).With(LowerArmR, -20f)
            .With(UpperLegL, -45f).With(LowerLegL, 50f).With(UpperLegR, 8f).With(LowerLegR, 20f).Hips(0f, 0f, -0.2f),
        Guard.With(Spine, -6f).With(Head, 6f).With(UpperLegL, -25f).With(LowerLegL, 30f).Hips(0f, 0f, -0.12f),
        pushBack: 1.4f);

    /// <summary>
    /// The poses build on Relaxed, but Reaction opens and closes on Guard, so the figure ends with
    /// its fists up. At 0.5 s long, the impact pose comes at 0.07 s and the recoil at 0.21 s, and a
    /// push of 0.4 m/s moves the root back 0.2 m. The mark sits at 0 because the clip begins with
    /// the blow.
    /// </summary>
    private static AnimationClip BodyHit() => Reaction("BodyHit", 0.5f,
        Relaxed.With(Spine, 22f).With(Chest, 12f).With(Head, -12f).With(UpperArmL, -25f, 0f, 15f).With(UpperArmR, -25f, 0f, -15f)
            .With(LowerArmL, -70f).With(LowerArmR, -70f).With(UpperLegL, -20f).With(LowerLegL, 30f).With(UpperLegR, -15f).With(LowerLegR, 25f),
        Relaxed.With(Spine, 8f).With(Chest, 4f),
        pushBack: 0.4f);

    /// <summary>
    /// Lowering the hips by their height less 0.16 leaves them 16 cm above the floor: with hips at
    /// 1 m, for example, lying is 0.84. The blown, down and settled keys set their own hip offset
    /// and skip Ground, since the feet no longer carry the body.
    /// </summary>
    private static AnimationClip Death1()
    {
        // Knocked off the feet: lifted and thrown backward, landing flat on the back.
        float lying = D.HipsHeight - 0.16f;
        var blown = RigPose.Rest.With(Hips, -35f).With(Spine, -15f).With(Chest, -10f).With(Head, 25f)
            .With(UpperArmL, -110f, 0f, -30f).With(UpperArmR, -120f, 0f, 30f).With(LowerArmL, -20f).With(LowerArmR, -25f)
            .With(UpperLegL, -60f).With(LowerLegL, 50f).With(UpperLegR, -40f).With(LowerLegR, 70f)
            .Hips(0f, 0.12f, -0.3f);
        var down = RigPose.Rest.With(Hips, -88f).With(Spine, -4f).With(Head, -10f, 25f)
            .With(UpperArmL, -150f, 0f, -50f).With(UpperArmR, -20f, 0f, 60f).With(LowerArmL, -30f).With(LowerArmR, -15f)
            .With(UpperLegL, -20f, 0f, -8f).With(LowerLegL, 15f).With(UpperLegR, -45f, 0f, 6f).With(LowerLegR, 60f)
            .Hips(0f, -lying, -0.6f);
        // Repeats the hip offset of down so the body stays where it landed, while the raised right
        // leg relaxes: thigh -45 to -30, knee 60 to 40.
        var settled = down.Plus(Head, 5f).Plus(UpperLegR, 15f).Plus(LowerLegR, -20f).Hips(0f, -lying, -0.6f);
        // The Ground mark carries the same 0.85 s as the down key, so both have to change
        // together. The key at 1.1 s lets the body give a little after landing, and the clip ends
        // lying rather than in Guard.
        return new ClipBuilder("Death1", 1.6f, loop: false)
            .Root(-1.2f)
            .At(0f, Guard)
            .At(0.12f, Ground(Guard.With(Spine, -25f).With(Head, 30f).Hips(0f, 0f, -0.05f)), Ease.OutCubic)
            .At(0.4f, blown, Ease.OutQuad)
            .At(0.85f, down, Ease.InQuad)            // hits the ground
            .At(1.1f, down.Plus(Spine, -4f).Plus(Head, 8f), Ease.OutQuad)
            .At(1.6f, settled, Ease.InOutSine)
            .Mark(HitMark, 0f)
            .Mark("Ground", 0.85f)
            .Build();
    }

    /// <summary>
    /// No root speed is set: the fall forward comes from the hip offset alone, 0.55 m in the lying
    /// keys. Their height is again fixed by hand, here 14 cm above the floor.
    /// </summary>
    private static AnimationClip Death2()
    {
        // Crumples: the knees give, down onto them, then face first to the ground.
        float lying = D.HipsHeight - 0.14f;
        var knees = Ground(RigPose.Rest.With(Spine, 18f).With(Chest, 10f).With(Head, -20f)
            .With(UpperLegL, -10f).With(LowerLegL, 95f).With(FootL, 30f).With(UpperLegR, -5f).With(LowerLegR, 100f).With(FootR, 30f)
            .With(UpperArmL, -20f, 0f, -10f).With(UpperArmR, -15f, 0f, 10f).With(LowerArmL, -40f).With(LowerArmR, -40f));
        var down = RigPose.Rest.With(Hips, 86f).With(Spine, 4f).With(Head, -30f, -35f)
            .With(UpperArmL, -100f, 0f, -40f).With(UpperArmR, -20f, 0f, 30f).With(LowerArmL, -50f).With(LowerArmR, -20f)
            .With(UpperLegL, -8f).With(LowerLegL, 20f).With(FootL, 50f).With(UpperLegR, 4f).With(LowerLegR, 10f).With(FootR, 50f)
            .Hips(0f, -lying, 0.55f);
        // InQuad gathers speed into the knees and again into the ground, like a fall under
        // gravity. The Ground mark at 1.25 s belongs to the down key and has to move with it.
        return new ClipBuilder("Death2", 1.8f, loop: false)
            .At(0f, Guard)
            .At(0.15f, Ground(Guard.With(Spine, 28f).With(Head, -18f).With(UpperLegL, -30f).With(LowerLegL, 45f)), Ease.OutCubic)
            .At(0.7f, knees, Ease.InQuad)
            .At(1.25f, down, Ease.InQuad)
            .At(1.8f, down.Plus(Head, 4f).Plus(UpperArmR, 6f), Ease.OutQuad)
            .Mark(HitMark, 0f)
            .Mark("Ground", 1.25f)
            .Build();
    }
}
