using TitanEscape.Engine;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Menus;

/// <summary>
/// Asked before a menu leaves for a scene: a scene this build does not have is logged and the player is told,
/// and the screen stays as it was (nothing hidden, nothing set), so the player is never left without a way back.
/// </summary>
public static class MenuSceneCheck
{
    public const string NotBuiltText = "THAT PLACE IS NOT OPEN YET. TRY ANOTHER.";

    public static bool CanOpen(string scene, MenuNotice? notice)
    {
        if (SceneManager.IsInBuild(scene)) return true;
        Debug.LogWarning($"'{scene}' is not in this build; staying on '{SceneManager.GetActiveScene().Name}'");
        if (notice) notice!.Show(NotBuiltText);
        return false;
    }
}
