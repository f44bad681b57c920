using TitanEscape.Channel;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Privacy;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Menus;

/// <summary>
/// The main menu's buttons: play, continue, rate, more games and exit with its confirmation. Keeps no saved
/// state; every handler clicks first.
/// </summary>
public sealed class MainMenu_KR4 : Behaviour
{
    public GameObject? dialogexit;
    public GameObject? play;
    public GameObject? feedback;
    public GameObject? exitbt;
    public GameObject? playerobj1;
    public AudioClip? buttonSound;

    /// <summary>Tells the host play starts (and its test form the pause code), then opens the next scene.</summary>
    public void Play()
    {
        ClickSound.Play(this, buttonSound);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePause, true);
        LoadNext();
    }

    /// <summary>Opens the next scene without telling the host.</summary>
    public void Continue()
    {
        ClickSound.Play(this, buttonSound);
        LoadNext();
    }

    public void FeedBack()
    {
        ClickSound.Play(this, buttonSound);
        AGameUtils.rateUsLink();
    }

    public void moreapps()
    {
        ClickSound.Play(this, buttonSound);
        AGameUtils.moreAppsLink();
    }

    /// <summary>Asks for confirmation: the dialog comes up, the menu's buttons and the hero go away.</summary>
    public void Exit()
    {
        ClickSound.Play(this, buttonSound);
        SetActive(dialogexit, true);
        SetActive(play, false);
        SetActive(feedback, false);
        SetActive(exitbt, false);
        SetActive(playerobj1, false);
    }

    /// <summary>Confirms leaving: the host hears a menu step; closing the game is the button's own wiring.</summary>
    public void ButtonYes()
    {
        ClickSound.Play(this, buttonSound);
        ClientIdeSystem.Control(ClientIde.Native, ClientIde.CodePlay);
    }

    /// <summary>Back to the menu. The rate button stays away until the menu is loaded again.</summary>
    public void ButtonNo()
    {
        ClickSound.Play(this, buttonSound);
        SetActive(dialogexit, false);
        SetActive(play, true);
        SetActive(exitbt, true);
        SetActive(playerobj1, true);
    }

    private static void LoadNext() => SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex + 1);
}
