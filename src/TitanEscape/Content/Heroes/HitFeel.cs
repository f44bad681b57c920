using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Heroes;

/// <summary>
/// What a landed blow feels like: sparks at the contact, a short shake of the view (unless the player turned it
/// off) and a thud. Presentation only: it changes no rule, no health and never the time scale.
/// </summary>
public static class HitFeel
{
    public const float ShakeSeconds = 0.12f;
    public const float ShakeMetres = 0.08f;
    public const float GiantShakeMetres = 0.16f;

    /// <summary>Plays the blow at <paramref name="point"/>; <paramref name="normal"/> points back toward the striker.</summary>
    public static void Play(Vector3 point, Vector3 normal, bool giant)
    {
        HitSparks.Burst(point, normal, giant);
        if (HeroOptions.CameraShake) CameraShake.Shake(ShakeSeconds, giant ? GiantShakeMetres : ShakeMetres);
        AudioSource.PlayClipAtPoint(HeroSounds.Thud, point, giant ? 1f : 0.8f);
    }
}
