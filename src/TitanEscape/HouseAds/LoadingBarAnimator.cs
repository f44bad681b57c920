using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.HouseAds;

/// <summary>
/// The splash loading bar's animation: its float parameter "Barspeed" is the share of the bar filled per
/// second of game time. The bar stops when full.
/// </summary>
public sealed class LoadingBarAnimator : Behaviour
{
    public Image? bar;
    private float _speed;

    public float GetFloat(string name) => name == "Barspeed" ? _speed : 0f;

    public void SetFloat(string name, float value)
    {
        if (name == "Barspeed") _speed = value;
        else Engine.Debug.LogWarning($"LoadingBarAnimator has no float parameter '{name}'");
    }

    protected override void Update()
    {
        if (bar is not null && bar) bar.FillAmount += _speed * Time.DeltaTime;
    }
}
