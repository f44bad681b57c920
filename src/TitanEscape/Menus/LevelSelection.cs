using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Session;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Menus;

/// <summary>
/// The level selection: up to three level buttons, each naming the scene it loads. Levels open as the
/// session raises "LevelOpen"; this screen only keeps it in 1 … 3.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    private static readonly EngineScoped<string> _levelLoaded = new("");

    public AudioClip? buttonSound;
    public GameObject? loading;
    public GameObject? bg;
    public GameObject? scroll;
    public GameObject? btns;
    public GameObject?[] levelsContent = new GameObject?[3];

    /// <summary>Tells the player when a level's scene is missing from this build.</summary>
    public MenuNotice? notice;

    public int levelOpen;

    /// <summary>The scene last chosen on this screen.</summary>
    public static string levelLoaded
    {
        get => _levelLoaded.Value;
        set => _levelLoaded.Value = value ?? "";
    }

    protected override void Awake()
    {
        Debug.Log("Levlssss" + Prefs.GetInt(SavedKeys.LevelOpen));
        levelOpen = SavedCounters.Clamp(SavedKeys.LevelOpen, 1, 3);
        Debug.Log("Levlssss" + levelOpen);
    }

    protected override void Update() => LockedButtons.Open(levelsContent, levelOpen);

    public void OnBtnBack()
    {
        ClickSound.Play(this, buttonSound);
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex - 1);
    }

    public void ChangeScene(string sceneName)
    {
        ClickSound.Play(this, buttonSound);
        if (!MenuSceneCheck.CanOpen(sceneName, notice)) return;
        OnLoading();
        levelLoaded = sceneName;
        SceneManager.LoadScene(sceneName);
    }

    public void OnLoading()
    {
        SetActive(loading, true);
        SetActive(bg, false);
        SetActive(scroll, false);
        SetActive(btns, false);
    }
}
