using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Missions;

/// <summary>
/// Which fight the gang yard plays. The level card opens the yard directly, so the mission index is whatever
/// the prison left: the yard plays its own next fight, kept under "FightNext". Its own reloads (retry, replay,
/// next) keep the mission index they set; a run started with <c>--mission N</c> in the yard plays fight N. An
/// index with no fight never starts one: past the last fight (or below the first) the yard plays fight 0.
/// </summary>
public static class YardProgress
{
    /// <summary>How many fights the yard has (mission indexes 0 … Fights − 1).</summary>
    public static int Fights => Redoriz_Controler.Missions.Count;

    private static readonly PlaceMission _place = new(SavedKeys.FightNext);

    /// <summary>The saved next fight (0 on a fresh install, <see cref="Fights"/> once all are won).</summary>
    public static int SavedNext => _place.SavedNext;

    public static bool IsFight(int mission) => mission >= 0 && mission < Fights;

    /// <summary>
    /// Chooses the fight for a load of the yard and sets the mission index to it: the <c>--mission</c> of a run
    /// that starts here, else the mission index when the yard reloads itself, else the saved next fight.
    /// </summary>
    public static int ChooseForLoad(string sceneName, int buildIndex)
    {
        int asked = _place.Asked(sceneName, buildIndex);
        int chosen = IsFight(asked) ? asked : 0;
        if (chosen != asked) Debug.Log($"Gang yard: mission {asked} has no fight; playing fight {chosen}");
        GlobalScripts.CurrLevelIndex = chosen;
        return chosen;
    }

    /// <summary>A won fight moves the saved next fight on; replaying an earlier one never moves it back.</summary>
    public static void RecordWin(int mission)
    {
        if (IsFight(mission)) _place.RaiseSavedNext(mission + 1);
    }

    /// <summary>True when a fight follows <paramref name="mission"/> (Next then plays it).</summary>
    public static bool HasNext(int mission) => IsFight(mission + 1);

    /// <summary>Called as the yard's controller goes away: a yard built in this same frame is a reload of it.</summary>
    public static void NoteYardClosed() => _place.NoteClosed();
}
