using TitanEscape.Engine.Core;

namespace TitanEscape.Hazards;

/// <summary>
/// Something blasts can wreck (an oil drum, a crate): <see cref="ApplyDamage"/> takes hit points and, at zero, plays
/// <see cref="deathEffect"/> where it stood and hides it, once.
/// </summary>
public sealed class DamageReceiver : Behaviour
{
    public int hitPoints = 25;

    /// <summary>A template copied where it is wrecked (it cleans itself up); may be absent.</summary>
    public GameObject? deathEffect;

    public bool IsWrecked { get; private set; }

    public event Action<DamageReceiver>? Wrecked;

    public void ApplyDamage(int damage)
    {
        if (IsWrecked || damage <= 0) return;
        hitPoints -= damage;
        if (hitPoints > 0) return;
        IsWrecked = true;
        if (deathEffect is not null) Instantiate(deathEffect, Transform.Position, Transform.Rotation);
        Wrecked?.Invoke(this);
        GameObject.SetActive(false);
    }
}
