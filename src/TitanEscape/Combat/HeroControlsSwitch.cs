using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Combat;

/// <summary>
/// Applies the player's control options to the hero's screen: the touch mode (the controller's <c>touch</c> and the
/// touch layer) and the hit shake. The touch layer follows the level's own touch controls, so whatever hides those
/// (the intro, pause, a form change) hides it too; where the level brings its own stick, the hero's stays hidden.
/// </summary>
public sealed class HeroControlsSwitch : Behaviour
{
    public BasicBehaviour? controller;
    public GameObject? touchLayer;
    public GameObject? moveStick;

    private GameObject? _levelControls;

    public static string TouchCaption(bool on) => on ? "Touch: on" : "Touch: off";
    public static string ShakeCaption(bool on) => on ? "Shake: on" : "Shake: off";

    protected override void Start()
    {
        _levelControls = GameDialogs_KR4.instance?.mobileControls;
        if (_levelControls is not null && _levelControls.GetComponentInChildren<Joystick>(includeInactive: true) is not null)
            moveStick?.SetActive(false);
        CameraShake.Enabled = HeroOptions.CameraShake;
        ShowCaptions();
    }

    protected override void Update()
    {
        if (controller is null || touchLayer is null) return;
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
        ShowCaptions();
    }

    /// <summary>Turns the hit shake on or off and keeps the choice.</summary>
    public void ToggleShake()
    {
        HeroOptions.CameraShake = !HeroOptions.CameraShake;
        CameraShake.Enabled = HeroOptions.CameraShake;
        ShowCaptions();
    }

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
