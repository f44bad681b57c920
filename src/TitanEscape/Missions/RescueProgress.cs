using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Missions;

/// <summary>
/// Which rescue the city plays. The level card opens the city directly, so the mission index is whatever the
/// prison left: the city plays its own next rescue, kept under "RescueNext". The city's own reloads (retry,
/// replay, next) keep the mission index they set; a run started with <c>--mission N</c> in the city plays N.
/// Indexes with no rescue are never started: the next rescue at or after them plays instead.
/// </summary>
public static class RescueProgress
{
    /// <summary>The mission indexes that have a rescue, in the order the city plays them.</summary>
    public static readonly IReadOnlyList<int> Rescues = [0, 1, 2, 3, 4, 6];

    /// <summary>"RescueNext" once every rescue is won.</summary>
    public const int AllWon = 7;

    private static readonly PlaceMission _place = new(SavedKeys.RescueNext);

    public static bool IsRescue(int mission) => Rescues.Contains(mission);

    /// <summary>The first rescue at or after <paramref name="mission"/>, or null past the last one.</summary>
    public static int? AtOrAfter(int mission)
    {
        foreach (int rescue in Rescues)
            if (rescue >= mission) return rescue;
        return null;
    }

    /// <summary>The rescue after <paramref name="mission"/>, or null after the last one.</summary>
    public static int? After(int mission) => AtOrAfter(mission + 1);

    /// <summary>The saved next rescue (0 on a fresh install).</summary>
    public static int SavedNext => _place.SavedNext;

    /// <summary>
    /// Chooses the rescue for a load of the city and sets the mission index to it: the <c>--mission</c> of a run
    /// that starts here, else the mission index when the city reloads itself, else the saved next rescue. Once
    /// every rescue is won the card starts over at the first.
    /// </summary>
    public static int ChooseForLoad(string sceneName, int buildIndex)
    {
        int asked = _place.Asked(sceneName, buildIndex);
        int chosen = asked < 0 ? Rescues[0] : AtOrAfter(asked) ?? Rescues[0];
        if (chosen != asked) Debug.Log($"Rescue: mission {asked} has no rescue; playing rescue {chosen}");
        GlobalScripts.CurrLevelIndex = chosen;
        return chosen;
    }

    /// <summary>A won rescue moves the saved next rescue on; replaying an earlier one never moves it back.</summary>
    public static void RecordWin(int mission) => _place.RaiseSavedNext(After(mission) ?? AllWon);

    /// <summary>Called as the city's controller goes away: a city built in this same frame is a reload of it.</summary>
    public static void NoteCityClosed() => _place.NoteClosed();
}
