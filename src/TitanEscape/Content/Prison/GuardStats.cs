namespace TitanEscape.Content.Prison;

/// <summary>
/// How one mission's guards fight: their health, the health one of their punches takes, the seconds between
/// punches, how far they notice the hero, and their top speed on the navigation mesh (m/s).
/// </summary>
public sealed record GuardStats(int HP, int PunchDamage, float PunchRate, float FollowDistance, float Speed);
