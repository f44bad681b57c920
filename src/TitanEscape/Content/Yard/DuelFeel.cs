using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Rendering;

namespace TitanEscape.Content.Yard;

/// <summary>
/// What a landed duel blow looks and feels like, as a brawler's should: sparks where it met, a shake of the view
/// that grows with the blow (unless the player turned it off), and a hit-stop — both fighters' poses held for a
/// moment, longer for a harder blow. Presentation only; the game's time scale is never touched.
/// </summary>
public static class DuelFeel
{
    public static void Play(DuelBlow blow)
    {
        bool heavy = blow.Share >= Fighter.OneBoxShare;
        HitSparks.Burst(blow.Point, blow.Normal, heavy);
        if (HeroOptions.CameraShake) CameraShake.Shake(HitFeel.ShakeSeconds, HitFeel.ShakeMetres * (0.5f + blow.Share * 5f));
        float hold = YardTuning.HitStopBase + blow.Share * YardTuning.HitStopPerShare;
        blow.Striker.GetComponent<HitStop>()?.Hold(hold);
        blow.Victim.GetComponent<HitStop>()?.Hold(hold);
    }
}
