using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Tweening;
using static TitanEscape.Engine.Animation.HumanBone;

namespace TitanEscape.Content.City;

/// <summary>
/// The rescued people's clips: waving for help and standing calm (the trapped residents), hammering on the
/// scaffold, scared at the bridge's broken edge, hanging from a rope, lying hurt, the stumble and the slip that
/// start a fall, flailing in the air, the skydiver's spread, being carried, and the hero double's recoil from a
/// fire burst. Rotations follow the rig's rule: negative X lifts a limb forward, positive Z swings it toward +X.
/// </summary>
public static class CivilianClips
{
    private static readonly Lazy<AnimationClip> _wave = new(Wave);
    private static readonly Lazy<AnimationClip> _work = new(Work);
    private static readonly Lazy<AnimationClip> _scared = new(Scared);
    private static readonly Lazy<AnimationClip> _hang = new(Hang);
    private static readonly Lazy<AnimationClip> _lie = new(Lie);
    private static readonly Lazy<AnimationClip> _stumble = new(Stumble);
    private static readonly Lazy<AnimationClip> _slip = new(Slip);
    private static readonly Lazy<AnimationClip> _flail = new(Flail);
    private static readonly Lazy<AnimationClip> _skydive = new(Skydive);
    private static readonly Lazy<AnimationClip> _carried = new(Carried);
    private static readonly Lazy<AnimationClip> _recoil = new(Recoil);
    private static readonly Lazy<AnimationClip> _cheer = new(Cheer);

    /// <summary>Both arms over the head, waving for help (loop).</summary>
    public static AnimationClip WaveForHelp => _wave.Value;

    /// <summary>Hammering at knee height, bent over the work (loop).</summary>
    public static AnimationClip Hammering => _work.Value;

    /// <summary>Hands at the head, knees soft, trembling (loop).</summary>
    public static AnimationClip ScaredStand => _scared.Value;

    /// <summary>Hanging by both hands, legs swinging (loop).</summary>
    public static AnimationClip Hanging => _hang.Value;

    /// <summary>Lying on the back, one knee up, breathing (loop); the figure itself is laid down.</summary>
    public static AnimationClip LyingHurt => _lie.Value;

    /// <summary>Teetering at an edge, arms wheeling back, then over (one play).</summary>
    public static AnimationClip StumbleOver => _stumble.Value;

    /// <summary>One hand lets go of the rope, then the other (one play).</summary>
    public static AnimationClip SlipOff => _slip.Value;

    /// <summary>Falling: arms and legs flailing (loop).</summary>
    public static AnimationClip Flailing => _flail.Value;

    /// <summary>Spread out, belly to the wind (loop); the track tips the figure face down.</summary>
    public static AnimationClip SkydiveSpread => _skydive.Value;

    /// <summary>Sitting in the hero's arms, one arm round his neck (loop).</summary>
    public static AnimationClip BeingCarried => _carried.Value;

    /// <summary>Forearms up against a blast, a step back (one play).</summary>
    public static AnimationClip RecoilFromFire => _recoil.Value;

    /// <summary>One arm waving thanks (loop).</summary>
    public static AnimationClip Cheering => _cheer.Value;

    private static SkeletonDescription D => CharacterLooks.Reference;

    private static RigPose Ground(RigPose p) => RigKinematics.Grounded(D, p);

    private static AnimationClip Wave()
    {
        RigPose Arms(float w) => RigPose.Rest
            .With(UpperArmL, -165f, 0f, -18f - w * 16f).With(LowerArmL, -25f)
            .With(UpperArmR, -165f, 0f, 18f - w * 16f).With(LowerArmR, -25f)
            .With(Spine, -4f).With(Head, -14f, w * 8f);
        return new ClipBuilder("WaveForHelp", 1.0f, loop: true)
            .At(0f, Ground(Arms(1f))).At(0.5f, Ground(Arms(-1f))).At(1.0f, Ground(Arms(1f))).Build();
    }

    private static AnimationClip Work()
    {
        var bent = RigPose.Rest.With(Spine, 24f).With(Chest, 10f).With(Head, 10f)
            .With(UpperLegL, -30f, 0f, -6f).With(LowerLegL, 50f).With(UpperLegR, -10f, 0f, 6f).With(LowerLegR, 30f)
            .With(UpperArmL, -50f, 0f, 8f).With(LowerArmL, -40f);
        var up = bent.With(UpperArmR, -140f, 0f, 10f).With(LowerArmR, -100f);
        var down = bent.With(UpperArmR, -55f, 0f, 6f).With(LowerArmR, -15f);
        return new ClipBuilder("Hammering", 0.9f, loop: true)
            .At(0f, Ground(up)).At(0.45f, Ground(down), Ease.InCubic).At(0.9f, Ground(up), Ease.OutCubic).Mark("Strike", 0.45f).Build();
    }

    private static AnimationClip Scared()
    {
        RigPose Shake(float s) => RigPose.Rest
            .With(UpperArmL, -110f, 0f, -48f).With(LowerArmL, -125f).With(UpperArmR, -110f, 0f, 48f).With(LowerArmR, -125f)
            .With(Spine, 8f, s * 3f).With(Head, 12f, s * 10f)
            .With(UpperLegL, -12f, 0f, -4f).With(LowerLegL, 20f).With(UpperLegR, -12f, 0f, 4f).With(LowerLegR, 20f);
        return new ClipBuilder("ScaredStand", 0.8f, loop: true)
            .At(0f, Ground(Shake(1f))).At(0.4f, Ground(Shake(-1f))).At(0.8f, Ground(Shake(1f))).Build();
    }

    private static AnimationClip Hang()
    {
        RigPose Swing(float s) => RigPose.Rest
            .With(UpperArmL, -178f, 0f, -6f).With(UpperArmR, -178f, 0f, 6f).With(LowerArmL, -4f).With(LowerArmR, -4f)
            .With(Head, -18f).With(Spine, -3f)
            .With(UpperLegL, -10f + s * 14f, 0f, -3f).With(LowerLegL, 20f).With(UpperLegR, -10f - s * 14f, 0f, 3f).With(LowerLegR, 16f);
        return new ClipBuilder("Hanging", 1.6f, loop: true).At(0f, Swing(1f)).At(0.8f, Swing(-1f)).At(1.6f, Swing(1f)).Build();
    }

    private static AnimationClip Lie()
    {
        RigPose Breathe(float b) => RigPose.Rest
            .With(UpperLegR, -40f, 0f, 4f).With(LowerLegR, 70f).With(FootR, -20f)
            .With(UpperArmL, -40f, 0f, 20f).With(LowerArmL, -80f).With(UpperArmR, 0f, 0f, 30f).With(LowerArmR, -10f)
            .With(Chest, -2f - b * 3f).With(Head, -8f, 25f);
        return new ClipBuilder("LyingHurt", 3f, loop: true).At(0f, Breathe(0f)).At(1.5f, Breathe(1f)).At(3f, Breathe(0f)).Build();
    }

    private static AnimationClip Stumble()
    {
        var teeter = RigPose.Rest.With(Spine, -14f).With(Chest, -8f).With(Head, -10f)
            .With(UpperArmL, -150f, 0f, -70f).With(UpperArmR, -40f, 0f, 80f).With(LowerArmL, -20f).With(LowerArmR, -20f)
            .With(UpperLegR, -35f).With(LowerLegR, 40f);
        var wheel = teeter.With(UpperArmL, -40f, 0f, -80f).With(UpperArmR, -150f, 0f, 70f).With(Spine, -20f);
        var over = RigPose.Rest.With(Hips, 40f).With(Spine, 20f).With(Head, 20f)
            .With(UpperArmL, -160f, 0f, -30f).With(UpperArmR, -160f, 0f, 30f)
            .With(UpperLegL, -30f).With(LowerLegL, 40f).With(UpperLegR, 10f).With(LowerLegR, 60f);
        return new ClipBuilder("StumbleOver", 2.6f, loop: false)
            .At(0f, Ground(RigPose.Rest)).At(0.6f, Ground(teeter)).At(1.2f, Ground(wheel)).At(1.8f, Ground(teeter))
            .At(2.3f, wheel, Ease.InQuad).At(2.6f, over, Ease.OutQuad).Build();
    }

    private static AnimationClip Slip()
    {
        var hang = RigPose.Rest.With(UpperArmL, -178f, 0f, -6f).With(UpperArmR, -178f, 0f, 6f).With(Head, -18f);
        var oneHand = hang.With(UpperArmR, -60f, 0f, 60f).With(LowerArmR, -40f).With(Spine, 0f, 0f, -8f).With(Head, -30f, 20f)
            .With(UpperLegL, -30f).With(LowerLegL, 40f);
        var gone = oneHand.With(UpperArmL, -150f, 0f, -40f).With(LowerArmL, -30f);
        return new ClipBuilder("SlipOff", 2.4f, loop: false).At(0f, hang).At(1.4f, hang).At(1.8f, oneHand, Ease.OutBack).At(2.4f, gone).Build();
    }

    private static AnimationClip Flail()
    {
        RigPose Kick(float s) => RigPose.Rest
            .With(UpperArmL, -150f + s * 30f, 0f, -50f).With(LowerArmL, -30f).With(UpperArmR, -150f - s * 30f, 0f, 50f).With(LowerArmR, -30f)
            .With(Spine, -10f).With(Head, -20f, s * 10f)
            .With(UpperLegL, -40f + s * 30f, 0f, -10f).With(LowerLegL, 50f - s * 20f)
            .With(UpperLegR, -40f - s * 30f, 0f, 10f).With(LowerLegR, 50f + s * 20f);
        return new ClipBuilder("Flailing", 0.7f, loop: true).At(0f, Kick(1f)).At(0.35f, Kick(-1f)).At(0.7f, Kick(1f)).Build();
    }

    private static AnimationClip Skydive()
    {
        RigPose Spread(float s) => RigPose.Rest
            .With(UpperArmL, -40f, 0f, -95f + s * 6f).With(LowerArmL, -50f).With(UpperArmR, -40f, 0f, 95f - s * 6f).With(LowerArmR, -50f)
            .With(Head, -45f).With(Spine, -8f)
            .With(UpperLegL, 6f, 0f, -22f).With(LowerLegL, 55f + s * 8f).With(UpperLegR, 6f, 0f, 22f).With(LowerLegR, 55f - s * 8f);
        return new ClipBuilder("SkydiveSpread", 1.2f, loop: true).At(0f, Spread(1f)).At(0.6f, Spread(-1f)).At(1.2f, Spread(1f)).Build();
    }

    private static AnimationClip Carried()
    {
        RigPose Sit(float b) => RigPose.Rest
            .With(UpperLegL, -88f, 0f, -4f).With(LowerLegL, 80f + b * 6f).With(UpperLegR, -84f, 0f, 4f).With(LowerLegR, 86f - b * 6f)
            .With(Spine, 6f).With(Chest, 4f).With(Head, -6f, -30f)
            .With(UpperArmL, -120f, 0f, 40f).With(LowerArmL, -70f)
            .With(UpperArmR, -30f, 0f, -20f).With(LowerArmR, -60f);
        return new ClipBuilder("BeingCarried", 2f, loop: true).At(0f, Sit(0f)).At(1f, Sit(1f)).At(2f, Sit(0f)).Build();
    }

    private static AnimationClip Recoil()
    {
        var shield = RigPose.Rest.With(Spine, -16f).With(Chest, -8f).With(Head, 14f)
            .With(UpperArmL, -115f, 0f, 20f).With(LowerArmL, -130f).With(UpperArmR, -115f, 0f, -20f).With(LowerArmR, -130f)
            .With(UpperLegL, -30f).With(LowerLegL, 30f).With(UpperLegR, 20f).With(LowerLegR, 20f).Hips(0f, -0.05f, -0.1f);
        var crouch = shield.With(Spine, 20f).With(UpperLegL, -50f).With(LowerLegL, 80f).With(UpperLegR, -20f).With(LowerLegR, 70f).Hips(0f, -0.25f, -0.1f);
        return new ClipBuilder("RecoilFromFire", 1.6f, loop: false)
            .At(0f, Ground(RigPose.Rest)).At(0.25f, Ground(shield), Ease.OutBack).At(0.9f, Ground(crouch)).At(1.6f, Ground(crouch)).Build();
    }

    private static AnimationClip Cheer()
    {
        RigPose Arm(float w) => RigPose.Rest.With(UpperArmR, -160f, 0f, 20f + w * 18f).With(LowerArmR, -20f)
            .With(UpperArmL, 0f, 0f, -8f).With(LowerArmL, -12f).With(Head, -6f, w * 6f);
        return new ClipBuilder("Cheering", 1.2f, loop: true).At(0f, Ground(Arm(1f))).At(0.6f, Ground(Arm(-1f))).At(1.2f, Ground(Arm(1f))).Build();
    }
}
