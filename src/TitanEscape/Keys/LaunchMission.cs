using TitanEscape.Engine;

namespace TitanEscape.Keys;

/// <summary>
/// The <c>--mission</c> index the run was started with, for the scene the run starts in: a place that keeps its
/// own progress (the city, the gang yard) takes it once, on its first load, instead of its saved next mission.
/// </summary>
public static class LaunchMission
{
    private static readonly EngineScoped<(string Scene, int Mission)?> _pick = new(((string, int)?)null);

    /// <summary>Keeps <paramref name="mission"/> for the first load of the scene named or numbered <paramref name="scene"/>.</summary>
    public static void Set(string scene, int mission) => _pick.Value = (scene, mission);

    /// <summary>The kept index if it was given for this scene (by name or build index), taken once.</summary>
    public static int? Take(string sceneName, int buildIndex)
    {
        if (_pick.Value is not { } pick) return null;
        bool mine = pick.Scene == sceneName || pick.Scene == buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!mine) return null;
        _pick.Value = null;
        return pick.Mission;
    }
}
