using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Tweening;
using static TitanEscape.Engine.Animation.HumanBone;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The shooters' clips, keyed like the base set: the rifleman's aim (rifle at the shoulder, a slow sway) and
/// the officer's draw-and-fire (gun up, the shot at 55 %, the kick, back on aim) and his aim between shots.
/// </summary>
public static class ShooterClips
{
    /// <summary>Where in the fire clip the shot leaves (the officer's gun fires past 60 %).</summary>
    public const float ShotAt = 0.62f;

    private static readonly Lazy<(AnimationClip Rifle, AnimationClip Fire, AnimationClip Aim)> Set = new(Author);

    public static AnimationClip RifleAim => Set.Value.Rifle;
    public static AnimationClip PistolFire => Set.Value.Fire;
    public static AnimationClip PistolAim => Set.Value.Aim;

    private static RigPose Ground(RigPose p) => RigKinematics.Grounded(CharacterLooks.Reference, p);

    /// <summary>Feet apart, weight forward: the stance both aims stand in.</summary>
    private static readonly RigPose Stance = RigPose.Rest
        .With(UpperLegL, -14f, 0f, -5f).With(LowerLegL, 16f).With(FootL, -4f)
        .With(UpperLegR, 6f, 0f, 5f).With(LowerLegR, 10f).With(FootR, -12f)
        .With(Spine, 4f).With(Chest, 0f, -6f);

    /// <summary>Right arm straight out to the target, the left hand up under it.</summary>
    private static RigPose Aiming(float lift) => Stance
        .With(UpperArmR, -86f - lift, 0f, -4f).With(LowerArmR, -6f).With(HandR, 4f)
        .With(UpperArmL, -74f - lift, 0f, 26f).With(LowerArmL, -38f)
        .With(Head, 2f + lift * 0.3f, 4f);

    private static (AnimationClip, AnimationClip, AnimationClip) Author()
    {
        var aim = Ground(Aiming(0f));
        var sway = Ground(Aiming(3f).Plus(Spine, 1f, 2f));
        var rifle = new ClipBuilder("RifleAim", 2f, loop: true).At(0f, aim).At(1f, sway).At(2f, aim).Build();


        var kick = Ground(Aiming(14f).Plus(Spine, -4f).Plus(Head, -6f));
        var fire = new ClipBuilder("OfficerGun", 0.9f, loop: false)
            .At(0f, aim)
            .At(0.28f, Ground(Aiming(-2f)), Ease.OutQuad)   // steadies on the target
            .At(0.56f, aim, Ease.InOutSine)
            .At(0.6f, kick, Ease.OutCubic)                   // the shot's kick
            .At(0.9f, aim, Ease.InOutSine)
            .Mark("Shot", ShotAt * 0.9f)
            .Build();
        var hold = new ClipBuilder("OfficerAim", 1.6f, loop: true).At(0f, aim).At(0.8f, sway).At(1.6f, aim).Build();

        return (rifle, fire, hold);
    }
}
