using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>
/// Decides whether a won mission leads to the rate prompt: only after mission indexes 2 and 5, never once the
/// player rated, and never again once they put it off twice.
/// </summary>
public static class RateGate
{
    /// <summary>The operation of <see cref="GameManager_KR4"/> to call one second after the win.</summary>
    public static string Choose(int missionIndex)
    {
        int rateSeen = Prefs.GetInt(SavedKeys.RateSeen);
        bool rated = Prefs.GetInt(SavedKeys.Rated) == 1;
        if (missionIndex == 2 && rateSeen < 2 && !rated)
        {
            Debug.Log("rateShow");
            return nameof(GameManager_KR4.OnSuccessRate);
        }
        if (missionIndex == 5 && rateSeen <= 1 && !rated) return nameof(GameManager_KR4.OnSuccessRate);
        return nameof(GameManager_KR4.OnSuccess);
    }
}
