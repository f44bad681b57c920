using System.Collections;
using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Session;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Menus;

/// <summary>
/// The mission selection: twelve mission buttons that open one after another as missions are won, a loading
/// wait before "Scene_KR4", and a rewarded video that opens the first ten missions.
/// </summary>
public sealed class MissionOneSelection_KR4 : Behaviour
{
    public const string GameplayScene = SceneNames.Scene_KR4;
    public const float LoadingSeconds = 10f;
    /// <summary>Missions the rewarded video opens.</summary>
    public const int VideoOpens = 10;

    /// <summary>Missions on the screen; winning mission 10 and 11 opens the next one, so the cap is the last.</summary>
    public const int MissionCount = 12;
    public const string VideoReason = "Unlock";

    public GameObject? loading;
    public AudioClip? buttonSound;
    public GameObject?[] levelsContent = new GameObject?[12];

    /// <summary>Tells the player when the gameplay scene is missing from this build.</summary>
    public MenuNotice? notice;

    public int levelOpen;

    protected override void Start()
    {
        Debug.Log("Open Tanks1 Level: " + Prefs.GetInt(SavedKeys.Tank1));
        levelOpen = SavedCounters.Clamp(SavedKeys.Tank1, 1, MissionCount);
    }

    protected override void Update() => LockedButtons.Open(levelsContent, levelOpen);

    public void OnBtnLevel1() => OnBtnLevel(1);
    public void OnBtnLevel2() => OnBtnLevel(2);
    public void OnBtnLevel3() => OnBtnLevel(3);
    public void OnBtnLevel4() => OnBtnLevel(4);
    public void OnBtnLevel5() => OnBtnLevel(5);
    public void OnBtnLevel6() => OnBtnLevel(6);
    public void OnBtnLevel7() => OnBtnLevel(7);
    public void OnBtnLevel8() => OnBtnLevel(8);
    public void OnBtnLevel9() => OnBtnLevel(9);
    public void OnBtnLevel10() => OnBtnLevel(10);
    public void OnBtnLevel11() => OnBtnLevel(11);
    public void OnBtnLevel12() => OnBtnLevel(12);

    public void OnBtnBack()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        ClickSound.Play(this, buttonSound);
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex - 1);
    }

    /// <summary>Asks the host for a rewarded video; a video watched to the end opens ten missions.</summary>
    public void AD() =>
        ClientIdeSystem.Control(ClientIde.Video, VideoReason, true, (bool watched) =>
        {
            if (watched) ADCall_Back();
        });

    public void loadmainscene()
    {
        if (MenuSceneCheck.CanOpen(GameplayScene, notice)) SceneManager.LoadScene(GameplayScene);
    }

    public void OnLoading() => SetActive(loading, true);

    /// <summary>The video reward: ten missions open at once, without leaving the screen.</summary>
    public void ADCall_Back()
    {
        // Opens the first ten; missions already won past them stay open.
        levelOpen = SavedCounters.RaiseTo(SavedKeys.Tank1, VideoOpens);
        LockedButtons.Open(levelsContent, levelOpen);
    }

    /// <summary>Waits out the loading screen, then opens the gameplay scene.</summary>
    public IEnumerator loading_Scn()
    {
        yield return new WaitForSeconds(LoadingSeconds);
        SceneManager.LoadScene(GameplayScene);
    }

    private void OnBtnLevel(int n)
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        ClickSound.Play(this, buttonSound);
        // Checked before the wait: a ten-second ring that ends nowhere would leave the player stuck.
        if (!MenuSceneCheck.CanOpen(GameplayScene, notice)) return;
        SetActive(loading, true);
        GlobalScripts.CurrLevelIndex = n - 1;
        StartCoroutine(loading_Scn());
    }
}
