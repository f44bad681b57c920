using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.Scenes;

/// <summary>
/// A stand-in for build index 4 so the start-up has somewhere to land; the front end replaces its
/// registration with the real main menu.
/// </summary>
public static class MainMenuPlaceholderScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = GameUi.Canvas("MainMenuPlaceholder").Transform;
        GameUi.Panel("backdrop", canvas, GameTheme.Backdrop, 0f).GameObject.Fill();
        GameUi.Label("placeholderTitle", canvas, "Main menu (placeholder)", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 80));
    }
}
