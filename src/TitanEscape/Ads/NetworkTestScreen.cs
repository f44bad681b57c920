using TitanEscape.Engine.Scenes;
using TitanEscape.Keys;

namespace TitanEscape.Ads;

/// <summary>What the networks' test screens share.</summary>
internal static class NetworkTestScreen
{
    /// <summary>
    /// Back to the main menu. Build index 2 is the animated house-ad icon, a piece the menu opens over itself:
    /// alone it is a screen with one icon and no way on, so Back goes where a player expects, by name.
    /// </summary>
    public static void Back() => SceneManager.LoadScene(SceneNames.MainMenu_KR4);
}
