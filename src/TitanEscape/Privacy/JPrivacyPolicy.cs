using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.UI;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Privacy;

/// <summary>
/// The channel boot's privacy screen. A player who agreed before passes it in the first frame; a player who
/// has not agreed yet sees <see cref="view"/> and stays until agreeing (recorded as "Agreed") or declining
/// (the host handles leaving). The host's own policy screen is one button away.
/// </summary>
public sealed class JPrivacyPolicy : Behaviour
{
    public const string Agreed = "Agreed";

    public GameObject? view;

    /// <summary>The boot loader, held inactive until the game goes on (it opens build index 1 and tells the host); without one the screen opens build index 1 itself.</summary>
    public GameObject? loader;

    protected override void Start()
    {
        SetActive(view, false);
        FitCanvas();
        if (Prefs.GetString(SavedKeys.AgreePrivacyPolicy) == Agreed) openGame();
        else SetActive(view, true);
    }

    /// <summary>Asks the host to show its own privacy policy.</summary>
    public void showPP() => ClientIdeSystem.Control(ClientIde.Yscl);

    /// <summary>The player declines: the host handles leaving the game.</summary>
    public void onExit() => ClientIdeSystem.Control(ClientIde.Quit);

    /// <summary>The player agrees: recorded, then the game goes on.</summary>
    public void onEnter()
    {
        Prefs.SetString(SavedKeys.AgreePrivacyPolicy, Agreed);
        openGame();
    }

    public void openGame()
    {
        if (loader is { } l && l)
        {
            if (!l.ActiveSelf) l.SetActive(true);
            return;
        }
        SceneManager.LoadScene(1);
    }

    private void FitCanvas()
    {
        if (GetComponentInParent<CanvasScaler>() is { } scaler) OrientationScaling.Fit(scaler, UiSystem.Current.ScreenSize);
    }
}
