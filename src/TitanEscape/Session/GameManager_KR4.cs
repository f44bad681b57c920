using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Timing;
using TitanEscape.Privacy;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Session;

/// <summary>
/// Runs one level: holds it behind Play, starts, pauses, resumes, restarts, leaves, and turns the end of a
/// mission into a failure or a success (with the rate prompt after the third and sixth missions). Tells the
/// host the level's state and shows its panels through <see cref="GameDialogs_KR4"/>.
/// </summary>
public sealed class GameManager_KR4 : Behaviour
{
    private static readonly EngineScoped<GameManager_KR4?> _instance = new((GameManager_KR4?)null);

    /// <summary>The live manager of the level; set on creation, replaced by the next level's.</summary>
    public static GameManager_KR4? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public GameObject? PlayButton;
    public GameObject? CAdd;
    public float TimeDelay;
    public bool GamePlayed;
    public float time;
    public GameObject? obj1;
    public GameObject? Controls;

    /// <summary>The scene Next loads; a place that plays its own missions in turn names itself (null: the hero screen).</summary>
    public string? NextScene;

    // The reload lands at the end of a later frame; a second Replay press before it must not step back twice.
    private bool _replayRequested;

    /// <summary>True once a success is on its way (the one-second delay); a second success path adds nothing.</summary>
    public bool SuccessScheduled { get; private set; }

    // Resume brings back the speed the level ran at when paused (a cut-scene's slow motion, not always 1).
    private float _resumeTimeScale = 1f;

    private static GameDialogs_KR4? Dialogs => GameDialogs_KR4.instance is { } d && d ? d : null;

    protected override void Awake()
    {
        instance = this;
        Time.TimeScale = 1f;
    }

    protected override void OnApplicationQuit() => Prefs.SetInt(SavedKeys.InventoryStoredToLoad, 1);

    // ---- level start -------------------------------------------------------------------------

    /// <summary>The level intro: music off, time stopped, Play shown.</summary>
    public void Startfunc()
    {
        MainCameraAudio.OfMainCamera()?.Stop();
        Time.TimeScale = 0f;
        Show(PlayButton);
    }

    /// <summary>Play.</summary>
    public void StartGame()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        StartTheGamePlay();
    }

    public void StartTheGamePlay()
    {
        Time.TimeScale = 1f;
        Dialogs?.ShowUI();
        MainCameraAudio.OfTaggedObject()?.Play();
        GamePlayed = true;
    }

    /// <summary>Closes the cross-promotion panel and goes back to play.</summary>
    public void closeCAdds()
    {
        var dialogs = Dialogs;
        if (obj1 && obj1!.ActiveInHierarchy && dialogs?.mobileControls) dialogs!.mobileControls!.SetActive(true);
        Hide(CAdd);
        Show(dialogs?.PauseBtn);
        Time.TimeScale = 1f;
    }

    // ---- pause and leaving -------------------------------------------------------------------

    public void OnTapPause()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePause);
        Hide(Controls);
        _resumeTimeScale = Time.TimeScale > 0f ? Time.TimeScale : 1f;
        Time.TimeScale = 0f;
        Dialogs?.Dia_Paused();
    }

    public void OnTapResume()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        Time.TimeScale = _resumeTimeScale;
        // The key legend the pause put away comes back with play.
        Show(Controls);
        Dialogs?.Dia_Resume();
    }

    /// <summary>Replays the mission the index names now (after a win, the next one).</summary>
    public void OnTapRestart()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        Time.TimeScale = 1f;
        Dialogs?.Btn_Restart();
        ReloadActiveScene();
    }

    /// <summary>Replays the mission just won: undoes the success panel's step to the next mission.</summary>
    public void OnTapRestartOnSuccess()
    {
        if (_replayRequested) return;
        _replayRequested = true;
        Time.TimeScale = 1f;
        Dialogs?.Btn_Restart();
        GlobalScripts.CurrLevelIndex -= 1;
        ReloadActiveScene();
    }

    public void OnTapMain()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        Dialogs?.Btn_Main();
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneNames.MainMenu_KR4);
    }

    public void OnTapNext()
    {
        Dialogs?.Btn_Next();
        SceneManager.LoadScene(NextScene ?? SceneNames.PlayerSelection_KR4);
    }

    // ---- end of the level --------------------------------------------------------------------

    /// <summary>
    /// A loss (the hero fell, the time ran out): the mission's own failure when it stages one (mission 4's
    /// burning office, <see cref="MissionController_KR4.onfailcondition"/>), else the failure panel after
    /// <paramref name="delay"/> seconds.
    /// </summary>
    public void FailMission(float delay = 0f)
    {
        if (MissionController_KR4.instance is { StagesFailure: true } mission && mission) mission.onfailcondition();
        else if (delay > 0f) OnFailAfter(delay);
        else OnFail();
    }

    /// <summary>Fails the level after <paramref name="time"/> seconds of game time (held while paused).</summary>
    public void OnFailAfter(float time) => Invoke(nameof(OnFail), time);

    public void OnFail()
    {
        Hide(Controls);
        Dialogs?.Dia_Failed();
    }

    /// <summary>The mission's objectives are met: one second later, the success panel or the rate prompt.</summary>
    public void OnSuccessAfter()
    {
        if (SuccessScheduled) return;
        SuccessScheduled = true;
        Hide(Controls);
        Invoke(RateGate.Choose(GlobalScripts.CurrLevelIndex), 1f);
    }

    /// <summary>The success panel; the dialogs record the win (<see cref="LevelProgress"/>), once per level.</summary>
    public void OnSuccess() => Dialogs?.Dia_Success();

    /// <summary>
    /// Opens the store page for rating. The rate panel comes up with it, so that a player who comes back from
    /// the store can rate or put it off and reach the success panel; otherwise the level would sit with no panel.
    /// </summary>
    public void OnSuccessRate()
    {
        var dialogs = Dialogs;
        dialogs?.Dia_Rate();
        Show(dialogs?.RateUsPanel);
    }

    public void OnRated()
    {
        GameDialogs_KR4.rateUsFlag = true;
        Hide(Dialogs?.RateUsPanel);
        Prefs.SetInt(SavedKeys.Rated, 1);
        AGameUtils.rateUsLink();
        Dialogs?.Dia_Success();
    }

    public void OnLater()
    {
        Hide(Dialogs?.RateUsPanel);
        Dialogs?.Dia_Success();
        Prefs.SetInt(SavedKeys.RateSeen, Prefs.GetInt(SavedKeys.RateSeen) + 1);
    }

    // ---- steps -------------------------------------------------------------------------------

    private static void ReloadActiveScene() => SceneManager.LoadSceneAsync(SceneManager.GetActiveScene().Name);
}
