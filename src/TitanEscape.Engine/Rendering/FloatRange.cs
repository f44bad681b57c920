using TitanEscape.Engine.Services;

namespace TitanEscape.Engine.Rendering;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/> (equal bounds give a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
