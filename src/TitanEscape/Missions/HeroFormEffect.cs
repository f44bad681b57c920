using TitanEscape.Engine.Core;

namespace TitanEscape.Missions;

/// <summary>
/// The hero's transformation effect: an aura object that the transformation clip switches on and the return to
/// the small form switches off.
/// </summary>
public sealed class HeroFormEffect : Behaviour
{
    public GameObject? transformeffect;

    /// <summary>Animation event of the transformation clip.</summary>
    public void showeffect() => transformeffect?.SetActive(true);

    public void hideeffect() => transformeffect?.SetActive(false);
}
