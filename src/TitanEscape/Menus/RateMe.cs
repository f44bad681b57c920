using TitanEscape.Engine.Core;
using TitanEscape.Platform.Analytics;
using TitanEscape.Privacy;

namespace TitanEscape.Menus;

/// <summary>The rate-now-or-later prompt. Closing it after "later" is the button's own wiring.</summary>
public sealed class RateMe : Behaviour
{
    public const string RateEvent = "RateUs MainMenu";

    public void RateNow()
    {
        var analytics = GameAnalytics.Current;
        if (analytics.FacebookInitialized) analytics.LogAppEvent(RateEvent, 1f);
        AGameUtils.rateUsLink();
    }

    public void RateLater() { }
}
