/*
 * Lets the player pick a hero and keeps the visible hero, the index and the saved choice in step.
 * The four button handlers pass a number from 1 to 4 to OnPlayerbtn, which turns it into a 0-based
 * index for ShowID and then swaps the power picture. ShowID alone leaves the power pictures as
 * they were. The other two buttons leave for neighbouring screens.
 */
using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Timing;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Menus;

/// <summary>
/// The hero selection: one of four heroes is on show with its power picture, and the one on show is saved
/// at once as "SelectedHorse". Every visit starts again at hero 0.
/// </summary>
public sealed class HorseSelection_KR4 : Behaviour
{
    public AudioClip? buttonSound;
    public GameObject?[] GOList = new GameObject?[4];
    public GameObject?[] playerunlock = new GameObject?[4];
    public GameObject?[] powerimg = new GameObject?[4];

    public int levelOpen;
    private int _currentID;

    /// <summary>Index of the hero on show.</summary>
    public int CurrentID => _currentID;

    protected override void Start()
    {
        SetActive(At(powerimg, 0), true);
        Prefs.SetInt(SavedKeys.SelectedHorse, 0);
        Time.TimeScale = 1f;
        // All heroes go dark before ShowID(0) lights one, so a hero left active in the scene
        // cannot stand beside hero 0.
        foreach (var hero in GOList) SetActive(hero, false);
        SavedCounters.Clamp(SavedKeys.Playerselect1, 1, 4);
        levelOpen = 4;
        ShowID(0);
    }

    protected override void Update()
    {
        // The second bound keeps a list shorter than levelOpen from being read past its end.
        for (int i = 0; i < levelOpen && i < playerunlock.Length; i++) SetActive(playerunlock[i], true);
    }

    public void OnPlayerbtn1() => OnPlayerbtn(1);
    public void OnPlayerbtn2() => OnPlayerbtn(2);
    public void OnPlayerbtn3() => OnPlayerbtn(3);
    public void OnPlayerbtn4() => OnPlayerbtn(4);

    public void ButtonBack()
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        ClientIdeSystem.Control(ClientIde.Interstitial, "", true);
        ClickSound.Play(this, buttonSound);
        // Goes to the scene just before this one in build order, so the order of scenes in the
        // build matters here.
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex - 1);
    }

    public void ButtonNexLevel()
    {
        ClickSound.Play(this, buttonSound);
        SceneManager.LoadScene(SceneNames.LevelSelection_KR4);
    }

    /// <summary>Shows hero <paramref name="ID"/>; one step past either end wraps round.</summary>
    public void ShowID(int ID)
    {
        // With four heroes, 4 becomes 0 and any negative index becomes 3, while 5 is refused
        // below. With an empty list 0 stays 0 and is refused too.
        if (ID == GOList.Length) ID = 0;
        else if (ID < 0) ID = GOList.Length - 1;
        if (ID < 0 || ID >= GOList.Length)
        {
            Debug.LogWarning($"ShowID({ID}): there are only {GOList.Length} heroes; the hero on show stays");
            return;
        }
        // The old hero is hidden before the index moves, because _currentID is the only record of
        // which one is on show.
        SetActive(At(GOList, _currentID), false);
        _currentID = ID;
        SetActive(GOList[ID], true);
        Prefs.SetInt(SavedKeys.SelectedHorse, ID);
        Debug.Log(ID.ToString());
    }

    private void OnPlayerbtn(int n)
    {
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        ClickSound.Play(this, buttonSound);
        ShowID(n - 1);
        foreach (var picture in powerimg) SetActive(picture, false);
        SetActive(At(powerimg, n - 1), true);
    }

    private static GameObject? At(GameObject?[] items, int index) =>
        index >= 0 && index < items.Length ? items[index] : null;
}
