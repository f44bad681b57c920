using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Options;
using TitanEscape.Session;

namespace TitanEscape.Combat;

/// <summary>
/// Applies the player's control options to the hero's screen: the touch mode (the controller's <c>touch</c> and the
/// touch layer) and the hit shake. The touch layer follows the level's own touch controls, so whatever hides those
/// (the intro, pause, a form change) hides it too; where the level brings its own stick, the hero's stays hidden
/// and the level's shows only in touch mode. The switches and the transform button go away under the level's end
/// panels, as the other controls do. A change made on the options screen (even from the pause panel) is taken at once.
/// </summary>
public sealed class HeroControlsSwitch : Behaviour
{
    public BasicBehaviour? controller;
    public GameObject? touchLayer;
    public GameObject? moveStick;

    /// <summary>The transform buttons: put away under an end panel (the power bar brings them back in play).</summary>
    public GameObject[] transformButtons = [];

    private GameObject? _levelControls;
    private GameObject? _levelStick;
    private GameDialogs_KR4? _dialogs;
    private GameObject?[] _switches = [];
    private int _optionsVersion;

    public static string TouchCaption(bool on) => on ? "Touch: on" : "Touch: off";
    public static string ShakeCaption(bool on) => on ? "Shake: on" : "Shake: off";

    protected override void Start()
    {
        _dialogs = GameDialogs_KR4.instance is { } dialogs && dialogs ? dialogs : null;
        _levelControls = _dialogs?.mobileControls;
        _levelStick = _levelControls?.GetComponentInChildren<Joystick>(includeInactive: true)?.GameObject;
        if (_levelStick is not null) moveStick?.SetActive(false);
        _switches = [Transform.Find("ToggleTouch")?.GameObject, Transform.Find("ToggleShake")?.GameObject];
        _optionsVersion = GameOptions.Current.Version;
        ShowCaptions();
    }

    protected override void Update()
    {
        var options = GameOptions.Current;
        if (options.Version != _optionsVersion)
        {
            _optionsVersion = options.Version;
            if (controller is not null) controller.touch = options.TouchControls;
            ShowCaptions();
        }
        bool switchesShow = !EndPanelUp();
        foreach (var toggle in _switches)
            if (toggle is not null && toggle.ActiveSelf != switchesShow) toggle.SetActive(switchesShow);
        if (!switchesShow)
            foreach (var button in transformButtons)
                if (button && button.ActiveSelf) button.SetActive(false);
        if (controller is null) return;
        if (_levelStick is not null && _levelStick.ActiveSelf != controller.touch) _levelStick.SetActive(controller.touch);
        if (touchLayer is null) return;
        bool levelShows = _levelControls is null || _levelControls.ActiveSelf;
        bool show = controller.touch && levelShows;
        if (touchLayer.ActiveSelf != show) touchLayer.SetActive(show);
    }

    /// <summary>Switches the scene's touch mode and keeps the choice.</summary>
    public void ToggleTouch()
    {
        bool touch = !(controller?.touch ?? HeroOptions.TouchControls);
        HeroOptions.TouchControls = touch;
        if (controller is not null) controller.touch = touch;
        _optionsVersion = GameOptions.Current.Version;
        ShowCaptions();
    }

    /// <summary>Turns the hit shake on or off and keeps the choice (reduced motion keeps it off whatever this says).</summary>
    public void ToggleShake()
    {
        HeroOptions.CameraShake = !HeroOptions.CameraShake;
        _optionsVersion = GameOptions.Current.Version;
        ShowCaptions();
    }

    private bool EndPanelUp() =>
        _dialogs is { } d && d && (Up(d.successPanel) || Up(d.failedPanel) || Up(d.RateUsPanel));

    private static bool Up(GameObject? panel) => panel is not null && panel && panel.ActiveSelf;

    private void ShowCaptions()
    {
        SetCaption("ToggleTouch", TouchCaption(controller?.touch ?? HeroOptions.TouchControls));
        SetCaption("ToggleShake", ShakeCaption(HeroOptions.CameraShake));
    }

    private void SetCaption(string buttonName, string caption)
    {
        var text = Transform.Find(buttonName + "/Caption")?.GameObject.GetComponent<Text>();
        if (text is not null) text.Value = caption;
    }
}
