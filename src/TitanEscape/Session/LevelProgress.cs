using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>
/// The player's progress, in one place for every gameplay scene. The places open one after another on the level
/// screen (the prison, the city, the gang yard): a win in a place opens the next one. A win in the prison also
/// opens its next mission. Every win pays cash, more the first time that mission is won. Only the first outcome
/// of a level counts: once it was won or lost, later calls in the same loaded scene change nothing. Scenes that
/// are not one of the places (the dev scenes) never write progress.
/// </summary>
/// <remarks>
/// The in-level dialogs call <see cref="Won"/> and <see cref="Lost"/> when their panels open; a scene may call
/// them itself too (a second call in the same level is harmless).
/// </remarks>
public static class LevelProgress
{
    /// <summary>The gameplay places in the order they open; "LevelOpen" counts how many are open.</summary>
    public static IReadOnlyList<string> Places { get; } = [SceneNames.Scene_KR4, SceneNames.Rescue_KR4, SceneNames.Fight_KR4];

    /// <summary>The saved record of the missions won in each place (bit n: mission n was won once).</summary>
    private static readonly string[] WonKeys = [SavedKeys.WonInPrison, SavedKeys.WonInCity, SavedKeys.WonInYard];

    /// <summary>Missions a place can record as won (one bit each of a saved 32-bit integer).</summary>
    public const int MaxMissions = 31;

    // The loaded scene whose outcome is decided. A reload is a new scene, so it starts undecided.
    private static readonly EngineScoped<Scene?> _decided = new((Scene?)null);

    /// <summary>1 … 3 for the places in order, 0 for any other scene.</summary>
    public static int PlaceNumber(string sceneName)
    {
        for (int i = 0; i < Places.Count; i++)
            if (Places[i] == sceneName) return i + 1;
        return 0;
    }

    /// <summary>True once this level (the active scene) was won or lost.</summary>
    public static bool IsDecided => _decided.Value is { } scene && scene == SceneManager.GetActiveScene();

    /// <summary>
    /// The level was won, mission <paramref name="mission"/> (from 0) of the active scene's place: the next place
    /// opens, in the prison the next mission too, and cash is paid. Returns what was paid.
    /// </summary>
    public static WinReward Won(int mission)
    {
        if (!Decide(out int place)) return WinReward.None;
        SavedCounters.RaiseTo(SavedKeys.LevelOpen, Math.Min(place + 1, Places.Count));
        if (place == 1) SavedCounters.RaiseTo(SavedKeys.Tank1, mission + 2);
        bool first = MarkWon(WonKeys[place - 1], mission);
        int cash = first ? LevelRewards.FirstWin : LevelRewards.RepeatWin;
        Cash.Add(cash);
        return new WinReward(cash, first);
    }

    /// <summary>The level was lost: nothing changes, but a later win of the same level no longer counts.</summary>
    public static void Lost() => Decide(out _);

    /// <summary>Marks the active level decided; false when it already was or is not a place.</summary>
    private static bool Decide(out int place)
    {
        var scene = SceneManager.GetActiveScene();
        place = PlaceNumber(scene.Name);
        if (_decided.Value == scene) return false;
        _decided.Value = scene;
        return place > 0;
    }

    /// <summary>Records the mission as won; true when it was not won before.</summary>
    private static bool MarkWon(string key, int mission)
    {
        if (mission is < 0 or >= MaxMissions) return false;
        int won = Prefs.GetInt(key);
        int bit = 1 << mission;
        if ((won & bit) != 0) return false;
        Prefs.SetInt(key, won | bit);
        return true;
    }
}
