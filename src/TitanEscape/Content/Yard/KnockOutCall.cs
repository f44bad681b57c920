using TitanEscape.Combat;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Content.Yard;

/// <summary>Calls the knock-out: the moment a gangster goes down, "K.O.!" stands over the fight for a moment and the bell rings.</summary>
public sealed class KnockOutCall : Behaviour
{
    public FighterEnemy[] fighters = [];
    public GameObject? banner;
    public AudioSource? bell;

    /// <summary>How long the call stays up, real seconds.</summary>
    public float seconds = 1.6f;

    private readonly HashSet<FighterEnemy> _called = new();
    private float _left;

    protected override void Update()
    {
        foreach (var fighter in fighters)
        {
            if (fighter is null || !fighter || !fighter.IsDying || !_called.Add(fighter)) continue;
            _left = seconds;
            bell?.Play();
        }
        if (_left > 0f) _left -= Time.UnscaledDeltaTime;
        bool show = _left > 0f;
        if (banner is not null && banner.ActiveSelf != show) banner.SetActive(show);
    }
}
