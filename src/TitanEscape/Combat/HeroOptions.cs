using TitanEscape.Engine;

namespace TitanEscape.Combat;

/// <summary>
/// The player's comfort and control options, kept in the settings store. Both read 0 until written, so a
/// fresh install shakes the camera on hits and uses the keyboard, mouse and gamepad.
/// </summary>
public static class HeroOptions
{
    /// <summary>1 turns the hit shake off (for players who get motion sick).</summary>
    public const string CameraShakeOffKey = Keys.SavedKeys.CameraShakeOff;

    /// <summary>1 plays with the on-screen joystick and buttons (the scene's touch mode).</summary>
    public const string TouchControlsKey = Keys.SavedKeys.TouchControls;

    public static bool CameraShake
    {
        get => Prefs.GetInt(CameraShakeOffKey) == 0;
        set => Prefs.SetInt(CameraShakeOffKey, value ? 0 : 1);
    }

    public static bool TouchControls
    {
        get => Prefs.GetInt(TouchControlsKey) == 1;
        set => Prefs.SetInt(TouchControlsKey, value ? 1 : 0);
    }
}
