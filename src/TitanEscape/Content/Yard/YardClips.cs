/*
 * Builds two looping clips in code from bone angles and hip offsets. Each property reads a Lazy,
 * which runs its Make method on first access and then keeps returning that result. Both builders
 * step through a few key times and scale the pose by one weight per key.
 */
using System.Numerics;
using TitanEscape.Engine.Animation;
using static TitanEscape.Engine.Animation.HumanBone;

namespace TitanEscape.Content.Yard;

/// <summary>The gang yard's own clips: a gangster's bouncing fight stance and the crowd's cheer.</summary>
public static class YardClips
{
    private static readonly Lazy<AnimationClip> _stance = new(MakeStance);
    private static readonly Lazy<AnimationClip> _cheer = new(MakeCheer);

    /// <summary>Fists up, weight on the toes, a slow bounce (loops).</summary>
    public static AnimationClip Stance => _stance.Value;

    /// <summary>A spectator pumping a fist and shouting (loops).</summary>
    public static AnimationClip Cheer => _cheer.Value;

    private static AnimationClip MakeStance()
    {
        var c = new AnimationClip("GangStance", 0.9f, loop: true);
        foreach (float t in new[] { 0f, 0.45f, 0.9f })
        {
            // Exact comparison works because t comes from the same 0.45f literal; change one alone
            // and the bounce vanishes. The weight is 0 at both ends, so the loop closes without a
            // jump.
            float dip = t == 0.45f ? 1f : 0f;
            c.Key(UpperArmL, t, new(-52f, 0f, 12f)).Key(LowerArmL, t, new(-112f - dip * 6f, 0f, 0f));
            c.Key(UpperArmR, t, new(-40f, 0f, -12f)).Key(LowerArmR, t, new(-124f - dip * 4f, 0f, 0f));
            c.Key(Spine, t, new(5f + dip * 2f, -12f, 0f)).Key(Chest, t, new(2f, -4f, 0f)).Key(Head, t, new(-6f, 12f, 0f));
            c.Key(UpperLegL, t, new(-16f - dip * 3f, 0f, -6f)).Key(LowerLegL, t, new(18f + dip * 6f, 0f, 0f)).Key(FootL, t, new(-2f, 0f, 0f));
            c.Key(UpperLegR, t, new(-4f - dip * 3f, 0f, 8f)).Key(LowerLegR, t, new(12f + dip * 6f, 0f, 0f)).Key(FootR, t, new(-8f, 0f, 0f));
            // The hips sink from -0.03 to -0.045 at mid-clip while the knees bend further.
            c.HipKey(t, new Vector3(0f, -0.03f - dip * 0.015f, 0f));
        }
        return c;
    }

    private static AnimationClip MakeCheer()
    {
        var c = new AnimationClip("Cheer", 1.1f, loop: true);
        foreach (float t in new[] { 0f, 0.35f, 0.55f, 1.1f })
        {
            // The weights must match the key times above. The right upper arm goes -60, -160,
            // -140, -60 as the forearm goes -70, -20, -30, -70.
            float up = t is 0.35f ? 1f : t is 0.55f ? 0.8f : 0f;
            c.Key(UpperArmR, t, new(-60f - up * 100f, 0f, -10f)).Key(LowerArmR, t, new(-70f + up * 50f, 0f, 0f));
            c.Key(UpperArmL, t, new(-10f - up * 20f, 0f, 8f)).Key(LowerArmL, t, new(-40f, 0f, 0f));
            c.Key(Spine, t, new(-up * 6f, 0f, 0f)).Key(Head, t, new(-up * 12f, 0f, 0f));
            c.HipKey(t, new Vector3(0f, up * 0.03f, 0f));
        }
        return c;
    }
}
