/*
 * Builds the hero's hand-keyed animation clips in code, as bone rotations in degrees and hip
 * offsets set at times in seconds. A clip is built by its private method the first time its
 * property is read; later reads get that same object, so changing a returned clip would reach
 * everything that plays it. HeroAnimatorController.Create puts the clips into its states and into
 * its carrying blend. Poses are shared by repeated numbers, not by constants: the carrying arms
 * recur in the standing, walking and flying clips and at the end of the pick-up, and have to be
 * changed together.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Tweening;
using static TitanEscape.Engine.Animation.HumanBone;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// The hero's own clips on top of the rig's base set: the guard stance, the giant's idle, the transformation,
/// aiming, carrying, the spray and the pick-up. Rotations follow the rig's rule: positive X swings a hanging limb
/// backward, positive Z swings it toward +X (the right arm outward, the left arm inward).
/// </summary>
public static class HeroClips
{
    /// <summary>
    /// Lazy runs its builder once, even when threads race for the first read; a builder that throws
    /// gives the same exception on later reads.
    /// </summary>
    private static readonly Lazy<AnimationClip> _guard = new(Guard);
    private static readonly Lazy<AnimationClip> _giantIdle = new(GiantIdle);
    private static readonly Lazy<AnimationClip> _transform = new(Transformation);
    private static readonly Lazy<AnimationClip> _aim = new(Aim);
    /// <summary>
    /// One builder makes both clips; the flag picks the length, the key times, the leg swing and
    /// the root motion.
    /// </summary>
    private static readonly Lazy<AnimationClip> _carryIdle = new(() => Carry("CarryIdle", walking: false));
    private static readonly Lazy<AnimationClip> _carryWalk = new(() => Carry("CarryWalk", walking: true));
    private static readonly Lazy<AnimationClip> _carryRun = new(CarryRunning);
    private static readonly Lazy<AnimationClip> _carryFly = new(CarryFlying);
    private static readonly Lazy<AnimationClip> _spray = new(Spray);
    private static readonly Lazy<AnimationClip> _pickUp = new(PickUp);

    /// <summary>Fists up after a blow (the state "Idle 1"), 1.4 s, one play.</summary>
    public static AnimationClip GuardStance => _guard.Value;

    /// <summary>The giants' heavy breathing idle (the state "Idle 0").</summary>
    public static AnimationClip GiantIdleLoop => _giantIdle.Value;

    /// <summary>Crouch, gather, burst out: 2 s. Its first frame switches the form effect on.</summary>
    public static AnimationClip TransformationClip => _transform.Value;

    public static AnimationClip AimLoop => _aim.Value;
    /// <summary>
    /// The lowest point of the "Carrying" blend on "Speed": this clip sits at 0, the walk at 0.15
    /// and the jog at 1.
    /// </summary>
    public static AnimationClip CarryIdle => _carryIdle.Value;
    public static AnimationClip CarryWalk => _carryWalk.Value;

    /// <summary>A jog with the person held to the chest (loop).</summary>
    public static AnimationClip CarryRun => _carryRun.Value;

    /// <summary>Flying half upright with the person in his arms, legs trailing (loop).</summary>
    public static AnimationClip CarryFly => _carryFly.Value;
    public static AnimationClip SprayClip => _spray.Value;
    /// <summary>
    /// Ends in the carrying pose, so that the state machine can pass into "Carry" when the clip is
    /// over and "carrystate" is set.
    /// </summary>
    public static AnimationClip PickUpClip => _pickUp.Value;

    /// <summary>Carry walk speed at unit scale, m/s.</summary>
    public const float CarryWalkSpeed = 1.2f;

    /// <summary>Carry jog speed at unit scale, m/s.</summary>
    public const float CarryRunSpeed = 3.6f;

    /// <summary>
    /// Keys both arms at one time with one ease. Nothing is mirrored here: for a symmetric pose the
    /// caller passes Z with opposite signs, such as -14 left and 14 right to hold both arms
    /// outward.
    /// </summary>
    private static void Arms(AnimationClip c, float t, Vector3 upperL, Vector3 lowerL, Vector3 upperR, Vector3 lowerR, Ease ease = Ease.InOutSine)
    {
        c.Key(UpperArmL, t, upperL, ease).Key(LowerArmL, t, lowerL, ease).Key(UpperArmR, t, upperR, ease).Key(LowerArmR, t, lowerR, ease);
    }

    private static AnimationClip Guard()
    {
        var c = new AnimationClip("GuardStance", 1.4f);
        foreach (float t in new[] { 0f, 0.7f, 1.4f })
        {
            // Only the middle key bobs, so the clip starts and ends on the same pose. The exact
            // comparison works because t comes from the same literal in the array; move that key
            // and this number must move too.
            float bob = t == 0.7f ? 1f : 0f;
            Arms(c, t, new(-38f - bob * 4f, 0f, 14f), new(-115f, 0f, 0f), new(-45f - bob * 4f, 0f, -14f), new(-120f, 0f, 0f));
            // The head's yaw of 12 cancels the spine's -12: the body stands turned while the face
            // stays forward.
            c.Key(Spine, t, new(6f + bob * 2f, -12f, 0f)).Key(Head, t, new(-4f, 12f, 0f));
            // Thigh, knee and foot add up to zero (-22 + 30 - 8, and -8 + 18 - 10 on the right),
            // which keeps the soles level in the crouch.
            c.Key(UpperLegL, t, new(-22f, 0f, -4f)).Key(LowerLegL, t, new(30f, 0f, 0f)).Key(FootL, t, new(-8f, 0f, 0f));
            c.Key(UpperLegR, t, new(-8f, 0f, 6f)).Key(LowerLegR, t, new(18f, 0f, 0f)).Key(FootR, t, new(-10f, 0f, 0f));
            c.HipKey(t, new(0f, -0.06f - bob * 0.015f, 0f));
        }
        return c;
    }

    private static AnimationClip GiantIdle()
    {
        var c = new AnimationClip("GiantIdle", 2.4f, loop: true);
        foreach (float t in new[] { 0f, 1.2f })
        {
            // 0 is breathed out, 1 breathed in: the spine straightens from 10 to 7 degrees, the
            // chest from 4 to 0, and the arms spread from 14 to 18.
            float breathe = t == 0f ? 0f : 1f;
            Arms(c, t, new(-6f, 0f, -14f - breathe * 4f), new(-25f - breathe * 6f, 0f, 0f), new(-6f, 0f, 14f + breathe * 4f), new(-25f - breathe * 6f, 0f, 0f));
            c.Key(Spine, t, new(10f - breathe * 3f, 0f, 0f)).Key(Chest, t, new(4f - breathe * 4f, 0f, 0f)).Key(Head, t, new(-8f + breathe * 2f, 0f, 0f));
            c.Key(UpperLegL, t, new(-6f, 0f, -6f)).Key(LowerLegL, t, new(10f, 0f, 0f));
            c.Key(UpperLegR, t, new(-6f, 0f, 6f)).Key(LowerLegR, t, new(10f, 0f, 0f));
            c.HipKey(t, new(0f, -0.03f + breathe * 0.01f, 0f));
        }
        return c;
    }

    private static AnimationClip Transformation()
    {
        var c = new AnimationClip("Transformation", 2f);
        c.Event(0.02f, "showeffect");
        // anticipation: crouch, fists at the hips
        Arms(c, 0f, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);
        Arms(c, 0.45f, new(-20f, 0f, -22f), new(-105f, 0f, 0f), new(-20f, 0f, 22f), new(-105f, 0f, 0f), Ease.OutCubic);
        c.Key(Spine, 0f, Vector3.Zero).Key(Spine, 0.45f, new(28f, 0f, 0f), Ease.OutCubic);
        c.Key(Head, 0f, Vector3.Zero).Key(Head, 0.45f, new(18f, 0f, 0f), Ease.OutCubic);
        // Again the angles cancel, -45 + 70 - 25 = 0, so the feet stay flat while the hips sink by
        // 0.28.
        c.Key(UpperLegL, 0.45f, new(-45f, 0f, -10f)).Key(LowerLegL, 0.45f, new(70f, 0f, 0f)).Key(FootL, 0.45f, new(-25f, 0f, 0f));
        c.Key(UpperLegR, 0.45f, new(-45f, 0f, 10f)).Key(LowerLegR, 0.45f, new(70f, 0f, 0f)).Key(FootR, 0.45f, new(-25f, 0f, 0f));
        c.HipKey(0f, Vector3.Zero).HipKey(0.45f, new(0f, -0.28f, 0f), Ease.OutCubic);
        // gathering: trembling hold
        foreach (var (t, w) in new[] { (0.7f, 1f), (0.9f, -1f), (1.1f, 1f), (1.3f, -1f) })
        {
            // w flips the arms between 27 and 21 degrees outward every 0.2 s, and the chest rolls
            // 2 degrees with them; that is the tremble.
            Arms(c, t, new(-22f, 0f, -24f - w * 3f), new(-110f, 0f, 0f), new(-22f, 0f, 24f + w * 3f), new(-110f, 0f, 0f), Ease.Linear);
            c.Key(Chest, t, new(6f, 0f, w * 2f), Ease.Linear);
        }
        // burst: arms thrown wide, chest up, head back
        Arms(c, 1.55f, new(-30f, 0f, -110f), new(-10f, 0f, 0f), new(-30f, 0f, 110f), new(-10f, 0f, 0f), Ease.OutBack);
        // OutBack shoots past the target and comes back, which gives the burst its snap. The bends
        // add up along the body: 12 + 14 + 24 tilts the head some 50 degrees back.
        c.Key(Spine, 1.55f, new(-12f, 0f, 0f), Ease.OutBack).Key(Chest, 1.55f, new(-14f, 0f, 0f), Ease.OutBack).Key(Head, 1.55f, new(-24f, 0f, 0f), Ease.OutBack);
        c.Key(UpperLegL, 1.55f, new(-4f, 0f, -12f)).Key(LowerLegL, 1.55f, new(6f, 0f, 0f)).Key(FootL, 1.55f, Vector3.Zero);
        c.Key(UpperLegR, 1.55f, new(-4f, 0f, 12f)).Key(LowerLegR, 1.55f, new(6f, 0f, 0f)).Key(FootR, 1.55f, Vector3.Zero);
        c.HipKey(1.55f, new(0f, 0.04f, 0f), Ease.OutBack);
        // settle
        Arms(c, 2f, new(-4f, 0f, -8f), new(-15f, 0f, 0f), new(-4f, 0f, 8f), new(-15f, 0f, 0f));
        c.Key(Spine, 2f, Vector3.Zero).Key(Chest, 2f, Vector3.Zero).Key(Head, 2f, Vector3.Zero);
        // The feet need no key here, having been set to zero at 1.55 s.
        c.Key(UpperLegL, 2f, Vector3.Zero).Key(LowerLegL, 2f, Vector3.Zero).Key(UpperLegR, 2f, Vector3.Zero).Key(LowerLegR, 2f, Vector3.Zero);
        c.HipKey(2f, Vector3.Zero);
        // Names the moment of the burst pose; keep it equal to the 1.55 s of the keys above.
        c.Mark("Burst", 1.55f);
        return c;
    }

    private static AnimationClip Aim()
    {
        var c = new AnimationClip("Aim", 1.6f, loop: true);
        foreach (float t in new[] { 0f, 0.8f })
        {
            float sway = t == 0f ? 0f : 1f;
            Arms(c, t, new(-70f, 0f, -25f), new(-40f, 0f, 0f), new(-88f - sway * 2f, 0f, 4f), new(-4f, 0f, 0f));
            c.Key(HandR, t, new(0f, 0f, 0f));
            // Spine and chest turn the body 18 + 8 = 26 degrees, and the head turns back 22,
            // leaving the face nearly forward.
            c.Key(Spine, t, new(2f, 18f, 0f)).Key(Chest, t, new(0f, 8f, 0f)).Key(Head, t, new(-2f - sway, -22f, 0f));
            c.Key(UpperLegL, t, new(-14f, 0f, -4f)).Key(LowerLegL, t, new(16f, 0f, 0f));
            c.Key(UpperLegR, t, new(6f, 0f, 4f)).Key(LowerLegR, t, new(8f, 0f, 0f));
            c.HipKey(t, new(0f, -0.03f, 0f));
        }
        return c;
    }

    private static AnimationClip Carry(string name, bool walking)
    {
        float length = walking ? 1f : 2f;
        var c = new AnimationClip(name, length, loop: true);
        // Root motion carries the hero, so without this he would step on the spot. One cycle of 1
        // s covers 1.2 m at unit scale.
        if (walking) c.RootVelocity = new Vector3(0f, 0f, CarryWalkSpeed);
        float[] times = walking ? [0f, 0.25f, 0.5f, 0.75f] : [0f, 1f];
        for (int i = 0; i < times.Length; i++)
        {
            float t = times[i];
            // The stride runs 1, 0, -1, 0 over the four keys: left leg forward, legs passing,
            // right leg forward, passing. Standing keeps it at 0.
            float s = walking ? (i % 2 == 0 ? 1f : 0f) * (i == 0 ? 1f : -1f) : 0f;
            float bob = walking ? (i % 2 == 1 ? 1f : 0f) : (i == 1 ? 0.5f : 0f);
            // both arms under the carried person
            Arms(c, t, new(-62f, 0f, -12f), new(-58f, 0f, 0f), new(-62f, 0f, 12f), new(-58f, 0f, 0f));
            c.Key(Spine, t, new(-6f, 0f, 0f)).Key(Chest, t, new(-4f + bob, 0f, 0f));
            if (walking)
            {
                // Negative X swings the thigh forward. At s = 1 the left thigh is at -28 with its
                // knee at 8, the right at 28 with its knee at 35; in passing both knees bend to 8
                // + 20 = 28.
                c.Key(UpperLegL, t, new(-28f * s, 0f, 0f)).Key(LowerLegL, t, new(s < 0f ? 35f : 8f + bob * 20f, 0f, 0f));
                c.Key(UpperLegR, t, new(28f * s, 0f, 0f)).Key(LowerLegR, t, new(s > 0f ? 35f : 8f + bob * 20f, 0f, 0f));
            }
            c.HipKey(t, new(0f, -0.02f * bob, 0f));
        }
        return c;
    }

    private static AnimationClip CarryRunning()
    {
        var c = new AnimationClip("CarryRun", 0.7f, loop: true) { RootVelocity = new Vector3(0f, 0f, CarryRunSpeed) };
        // The fifth key repeats the first pose at the clip's end, so the loop closes without a
        // jump: i % 4 gives s = 1, 0, -1, 0, 1.
        float[] times = [0f, 0.175f, 0.35f, 0.525f, 0.7f];
        for (int i = 0; i < times.Length; i++)
        {
            float t = times[i];
            float s = i % 4 == 0 ? 1f : i % 4 == 2 ? -1f : 0f;
            float lift = i % 2 == 1 ? 1f : 0f;
            Arms(c, t, new(-64f, 0f, -12f), new(-62f, 0f, 0f), new(-64f, 0f, 12f), new(-62f, 0f, 0f));
            c.Key(Spine, t, new(6f, 0f, 0f)).Key(Chest, t, new(-6f + lift * 2f, 0f, 0f));
            c.Key(UpperLegL, t, new(-45f * s, 0f, 0f)).Key(LowerLegL, t, new(s < 0f ? 70f : 15f + lift * 40f, 0f, 0f));
            c.Key(UpperLegR, t, new(45f * s, 0f, 0f)).Key(LowerLegR, t, new(s > 0f ? 70f : 15f + lift * 40f, 0f, 0f));
            // The hips are lowest, at -0.03, with the legs apart and return to 0 as they pass, the
            // reverse of the walk's dip.
            c.HipKey(t, new(0f, 0.03f * lift - 0.03f, 0f));
        }
        return c;
    }

    private static AnimationClip CarryFlying()
    {
        var c = new AnimationClip("CarryFly", 1.6f, loop: true);
        foreach (var (t, d) in new[] { (0f, 0f), (0.8f, 1f), (1.6f, 0f) })
        {
            Arms(c, t, new(-62f, 0f, -12f), new(-58f, 0f, 0f), new(-62f, 0f, 12f), new(-58f, 0f, 0f));
            // Spine and head undo the hips' forward tilt, 22 - 8 - 14 = 0, so he looks ahead; at
            // the middle key 3 degrees remain.
            c.Key(Hips, t, new(22f + d * 3f, 0f, 0f)).Key(Spine, t, new(-8f, 0f, 0f)).Key(Head, t, new(-14f, 0f, 0f));
            c.Key(UpperLegL, t, new(12f + d * 6f, 0f, -3f)).Key(LowerLegL, t, new(30f - d * 10f, 0f, 0f)).Key(FootL, t, new(35f, 0f, 0f));
            c.Key(UpperLegR, t, new(6f - d * 4f, 0f, 3f)).Key(LowerLegR, t, new(45f + d * 8f, 0f, 0f)).Key(FootR, t, new(35f, 0f, 0f));
            c.HipKey(t, new(0f, 0.03f * d, 0f));
        }
        return c;
    }

    private static AnimationClip Spray()
    {
        var c = new AnimationClip("Spray", 1.5f);
        Arms(c, 0f, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);
        foreach (var (t, w) in new[] { (0.25f, 0f), (0.6f, 1f), (0.9f, -1f), (1.2f, 1f) })
        {
            // Y has the same sign on both arms, so they sweep to one side together; with the
            // chest's 5 degrees the swing reaches 11 each way.
            Arms(c, t, new(-82f, w * 6f, -14f), new(-10f, 0f, 0f), new(-82f, w * 6f, 14f), new(-10f, 0f, 0f), Ease.OutCubic);
            c.Key(Chest, t, new(-4f, w * 5f, 0f));
        }
        Arms(c, 1.5f, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);
        c.Key(UpperLegL, 0.25f, new(-18f, 0f, 0f)).Key(LowerLegL, 0.25f, new(14f, 0f, 0f));
        c.Key(UpperLegR, 0.25f, new(10f, 0f, 0f)).Key(LowerLegR, 0.25f, new(6f, 0f, 0f));
        c.Key(UpperLegL, 1.5f, Vector3.Zero).Key(LowerLegL, 1.5f, Vector3.Zero).Key(UpperLegR, 1.5f, Vector3.Zero).Key(LowerLegR, 1.5f, Vector3.Zero);
        return c;
    }

    private static AnimationClip PickUp()
    {
        var c = new AnimationClip("PickUp", 1.5f);
        c.HipKey(0f, Vector3.Zero).HipKey(0.5f, new(0f, -0.35f, 0f), Ease.OutCubic).HipKey(1.1f, new(0f, -0.3f, 0f)).HipKey(1.5f, Vector3.Zero);
        c.Key(Spine, 0.5f, new(35f, 0f, 0f)).Key(Spine, 1.1f, new(25f, 0f, 0f)).Key(Spine, 1.5f, new(-6f, 0f, 0f));
        Arms(c, 0.5f, new(-50f, 0f, -8f), new(-20f, 0f, 0f), new(-50f, 0f, 8f), new(-20f, 0f, 0f), Ease.OutCubic);
        // These are Carry's arm angles, and the spine's last key of -6 is Carry's too, so nothing
        // jerks when the carrying state takes over.
        Arms(c, 1.5f, new(-62f, 0f, -12f), new(-58f, 0f, 0f), new(-62f, 0f, 12f), new(-58f, 0f, 0f));
        foreach (var (upper, lower) in new[] { (UpperLegL, LowerLegL), (UpperLegR, LowerLegR) })
            c.Key(upper, 0.5f, new(-60f, 0f, 0f)).Key(lower, 0.5f, new(85f, 0f, 0f)).Key(upper, 1.1f, new(-50f, 0f, 0f)).Key(lower, 1.1f, new(70f, 0f, 0f))
             .Key(upper, 1.5f, Vector3.Zero).Key(lower, 1.5f, Vector3.Zero);
        return c;
    }
}
