namespace TitanEscape.Content.Yard;

/// <summary>The yard's own numbers (the duel rules' numbers stand with the fighters).</summary>
public static class YardTuning
{
    /// <summary>Gangsters' walking speed, m/s (their walk clip covers 1.5 m/s), and the heavyweight's.</summary>
    public const float WalkSpeed = 1.6f, HeavyWalkSpeed = 1.3f;

    /// <summary>How close a gangster walks up to the hero before he stands and fights, metres.</summary>
    public const float StandOff = 1.0f;

    /// <summary>How fast their attack clips play (the heavyweight winds up slower).</summary>
    public const float AttackSpeed = 1f, HeavyAttackSpeed = 0.85f;

    /// <summary>The hero's camera high over his right shoulder, so the man he faces shows beside and above him.</summary>
    public static readonly System.Numerics.Vector3 CameraOffset = new(1.7f, 0.9f, -3.6f);

    /// <summary>A blow's hit-stop: a base and a part that grows with the share of the bar it took, real seconds.</summary>
    public const float HitStopBase = 0.04f, HitStopPerShare = 0.4f;
}
