using TitanEscape.Engine;
using TitanEscape.Engine.Timing;
using TitanEscape.Keys;

namespace TitanEscape.Missions;

/// <summary>
/// The mission a place with its own progress (the city, the gang yard) is asked to play as it loads: the
/// <c>--mission</c> of a run that starts there, else the mission index when the place reloads itself (its
/// controller went away in the same frame), else its saved next mission, kept under its saved key.
/// </summary>
internal sealed class PlaceMission(string savedKey)
{
    private readonly EngineScoped<int> _closedFrame = new(-1);

    /// <summary>The saved next mission (0 on a fresh install).</summary>
    public int SavedNext => Prefs.GetInt(savedKey);

    /// <summary>The mission asked for by this load, before the place maps it to one it has.</summary>
    public int Asked(string sceneName, int buildIndex)
    {
        if (LaunchMission.Take(sceneName, buildIndex) is { } launch) return launch;
        return _closedFrame.Value == Time.FrameCount ? GlobalScripts.CurrLevelIndex : SavedNext;
    }

    /// <summary>Moves the saved next mission on to <paramref name="next"/>, never back.</summary>
    public void RaiseSavedNext(int next) => SavedCounters.RaiseTo(savedKey, next);

    /// <summary>Called as the place's controller goes away: a place built in this same frame is a reload of it.</summary>
    public void NoteClosed() => _closedFrame.Value = Time.FrameCount;
}
