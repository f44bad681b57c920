using TitanEscape.Options;

namespace TitanEscape.Combat;

/// <summary>
/// The player's comfort and control options the hero reads, kept with the other options (<see cref="GameOptions"/>).
/// A fresh install shakes the camera on hits and uses the keyboard, mouse and gamepad.
/// </summary>
public static class HeroOptions
{
    /// <summary>1 turns the hit shake off (for players who get motion sick).</summary>
    public const string CameraShakeOffKey = Keys.SavedKeys.CameraShakeOff;

    /// <summary>1 plays with the on-screen joystick and buttons (the scene's touch mode).</summary>
    public const string TouchControlsKey = Keys.SavedKeys.TouchControls;

    public static bool CameraShake
    {
        get => GameOptions.Current.CameraShake;
        set => GameOptions.Current.Set(OptionId.CameraShake, value ? 1 : 0);
    }

    public static bool TouchControls
    {
        get => GameOptions.Current.TouchControls;
        set => GameOptions.Current.Set(OptionId.TouchControls, value ? 1 : 0);
    }
}
