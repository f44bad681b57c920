using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Privacy;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Session;

/// <summary>
/// The panels and sounds of a running level (success, failure and time-up, pause, rate), the pause button and
/// the touch-control layers. A won level is recorded here: the mission index moves on, the next mission and
/// level-selection entries open, and the host hears how the level ended. Success and failure exclude each
/// other: whichever comes first in a level opens its panel.
/// </summary>
public sealed class GameDialogs_KR4 : Behaviour
{
    private static readonly EngineScoped<GameDialogs_KR4?> _instance = new((GameDialogs_KR4?)null);
    private static readonly EngineScoped<bool> _rateUsFlag = new(false);
    private static readonly EngineScoped<bool> _isGameOver = new(false);

    /// <summary>The live dialogs of the level; set on creation.</summary>
    public static GameDialogs_KR4? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>Set by the rate button; cleared on first activation and when the success panel opens.</summary>
    public static bool rateUsFlag
    {
        get => _rateUsFlag.Value;
        set => _rateUsFlag.Value = value;
    }

    /// <summary>True once the success or failure panel opened in this level.</summary>
    public static bool isGameOver
    {
        get => _isGameOver.Value;
        set => _isGameOver.Value = value;
    }

    public GameObject? successPanel;
    public GameObject? failedPanel;
    public GameObject? pausedPanel;
    public GameObject? GameControls;
    public GameObject? RateUsPanel;
    public GameObject? PauseBtn;
    public GameObject? mobileControls;
    public AudioClip? lvlComplete;
    public AudioClip? lvlFail;
    public AudioClip? buttonSound;
    public bool diaCalled;

    /// <summary>The success panel's line for the cash the win paid (hidden when it paid nothing).</summary>
    public Text? rewardText;

    private bool _ratePending;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        isGameOver = false;
        diaCalled = false;
        rateUsFlag = false;
    }

    // ---- controls ----------------------------------------------------------------------------

    public void ClearUI()
    {
        Hide(mobileControls);
        Hide(PauseBtn);
        Hide(GameControls);
    }

    public void ShowUI()
    {
        Show(mobileControls);
        Show(PauseBtn);
        Show(GameControls);
    }

    // ---- panels ------------------------------------------------------------------------------

    /// <summary>The level is won: panel, host code "103", the next mission and the progress keys.</summary>
    public void Dia_Success()
    {
        Prefs.SetInt(SavedKeys.InventoryStoredToLoad, 0);
        if (diaCalled) return;
        diaCalled = true;
        isGameOver = true;
        ClearUI();
        // The level music stays silent until the scene is left.
        MainCameraAudio.OfMainCamera()?.Stop();
        if (MainCameraAudio.OfTaggedObject() is { } music) music.Enabled = false;
        PlayOnce(lvlComplete);
        Show(successPanel);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodeWon);
        // The progress rule (next place, next mission, cash) lives in one place for every level scene.
        var reward = LevelProgress.Won(GlobalScripts.CurrLevelIndex);
        GlobalScripts.CurrLevelIndex += 1;
        if (rewardText)
        {
            rewardText!.Value = reward.Caption;
            rewardText.GameObject.SetActive(reward.Cash > 0);
        }
        Hide(PauseBtn);
        if (rateUsFlag) rateUsFlag = false;
        Time.TimeScale = 0f;
    }

    public void Dia_Failed()
    {
        MainCameraAudio.OfMainCamera()?.Stop();
        // Under the rate prompt the level is already won.
        if (diaCalled || _ratePending) return;
        diaCalled = true;
        isGameOver = true;
        LevelProgress.Lost();
        PlayOnce(lvlFail);
        Hide(GameControls);
        ClearUI();
        Show(failedPanel);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodeLost);
        Hide(PauseBtn);
        Time.TimeScale = 0f;
    }

    /// <summary>The failure panel for a run-out clock. It opens even over another panel and makes no sound.</summary>
    public void Dia_TimesUp()
    {
        Prefs.SetInt(SavedKeys.InventoryStoredToLoad, 0);
        StopAllCoroutines();
        LevelProgress.Lost();
        Time.TimeScale = 0f;
        Hide(GameControls);
        Hide(PauseBtn);
        ClearUI();
        Show(failedPanel);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodeLost);
    }

    public void Dia_Paused()
    {
        PlayOnce(buttonSound);
        Time.TimeScale = 0f;
        Hide(GameControls);
        Show(pausedPanel);
        ClearUI();
        OwnAudio()?.Stop();
    }

    public void Dia_Resume()
    {
        PlayOnce(buttonSound);
        Show(PauseBtn);
        ShowUI();
        Show(GameControls);
        Hide(pausedPanel);
    }

    /// <summary>
    /// Opens the game's store page for rating. The level is won by now: it stands still under the prompt as under
    /// any end panel (time stopped, controls and pause away) and no failure can open beside it.
    /// </summary>
    public void Dia_Rate()
    {
        if (!diaCalled)
        {
            _ratePending = true;
            ClearUI();
            Time.TimeScale = 0f;
        }
        AGameUtils.rateUsLink();
    }

    // ---- buttons -----------------------------------------------------------------------------

    public void Btn_Main() => PlayOnce(buttonSound);

    public void Btn_Restart()
    {
        Prefs.SetInt(SavedKeys.InventoryStoredToLoad, 0);
        PlayOnce(buttonSound);
        Time.TimeScale = 1f;
    }

    public void Btn_Next()
    {
        Time.TimeScale = 1f;
        PlayOnce(buttonSound);
    }

    public void Btn_Resume()
    {
        PlayOnce(buttonSound);
        Show(PauseBtn);
        Time.TimeScale = 1f;
        ShowUI();
        MainCameraAudio.OfTaggedObject()?.Play();
    }

    public void ShowAD() => ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);

    // ---- steps -------------------------------------------------------------------------------

    private AudioSource? OwnAudio() => GetComponent<AudioSource>();

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null) OwnAudio()?.PlayOneShot(clip);
    }
}
