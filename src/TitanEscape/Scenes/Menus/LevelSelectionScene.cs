/*
 * Builds the level selection screen in a single pass: the backdrop with the saved hero, then the
 * canvas with its title and wallet, a card per entry of MenuContent.Levels, the back button and
 * the loading overlay. The LevelSelection behaviour is created before the buttons because their
 * click handlers call into it. Its references to the panels, cards and overlay are filled in as
 * those are made. After Build returns, control comes back only through the button clicks.
 */
using System.Numerics;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.UI;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.Session;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// Build index 6, "LevelSelection_KR4" (also reached as "Level_Selection_scene", the shop's Next): the chosen
/// hero on the stage and three level cards, each loading the scene it names once it is open.
/// </summary>
public static class LevelSelectionScene
{
    public const string Name = SceneNames.LevelSelection_KR4;

    public static void Build(Scene scene)
    {
        MenuKit.EnsureBridge();
        var stage = MenuBackdrop.Build(scene, GameTheme.Accent);
        // The saved index is clamped to the hero list, so with four heroes a stored 7 gives 3 and
        // a stored -2 gives 0. The list must not be empty, since Math.Clamp throws when the
        // maximum falls below the minimum.
        MenuHeroes.Create(Math.Clamp(Prefs.GetInt(SavedKeys.SelectedHorse), 0, MenuContent.Heroes.Length - 1), "ChosenHero", stage);

        var screen = MenuKit.ScreenBehaviour<LevelSelection>();
        screen.buttonSound = LevelSoundBank.Button;
        new GameObject("LevelPlayerPrefab").AddComponent<LevelPlayerPrefab>();

        var (canvas, nav) = MenuKit.Screen("LevelSelectionCanvas");
        var root = canvas.Transform;
        var bg = GameUi.Panel("bg", root, GameTheme.Backdrop.WithAlpha(90), 0f);
        bg.GameObject.Fill();
        bg.RaycastTarget = false;
        GameUi.Title(bg.Transform, "CHOOSE A LEVEL", "Win in a place to open the next one.");
        MenuKit.Wallet(bg.Transform, GameUi.TopRight, new Vector2(-40f, -32f));

        var scroll = GameUi.Panel("scroll", root, GameUi.Right, new Vector2(-48f, 0f), new Vector2(620f, 440f), GameTheme.Panel.WithAlpha(200));
        var levels = MenuContent.Levels;
        // Slots follow the order of MenuContent.Levels, so index i is the same level in both
        // arrays.
        screen.levelsContent = new GameObject?[levels.Length];
        Button? first = null;
        for (int i = 0; i < levels.Length; i++)
        {
            // Declared inside the loop so each click handler captures its own level; capturing i
            // instead would leave them all reading its final value.
            var level = levels[i];
            string op = $"{nameof(LevelSelection.ChangeScene)}({level.Scene})";
            // Cards are 120 high on a 136 step, leaving gaps of 16. Three cards start 24, 160 and
            // 296 below the panel's top, and the last ends at 416 of 440. The shortcuts run on
            // from Alpha1, so the second card gets Alpha2.
            var card = MenuKit.Button("levelsContent" + i, op, scroll.Transform, "", () => screen.ChangeScene(level.Scene),
                GameUi.Top, new Vector2(0f, -24f - i * 136f), new Vector2(572f, 120f), KeyCode.Alpha1 + i, quiet: true);
            // The button's own caption gives way to the title and blurb labels added below; the
            // lookup relies on a child named "Caption".
            var caption = card.Transform.Find("Caption")!.GameObject;
            caption.SetActive(false);
            var band = GameUi.Panel("Band", card.Transform, level.Color, 6f);
            band.GameObject.Place(GameUi.Left, new Vector2(12f, 0f), new Vector2(12f, 92f));
            band.RaycastTarget = false;
            GameUi.Label("LevelTitle", card.Transform, $"{i + 1}  {level.Title}", GameTheme.BodySize + 2, GameUi.TopLeft, new Vector2(40f, -14f), new Vector2(460f, 40f), alignment: TextAnchor.MiddleLeft);
            GameUi.Label("LevelText", card.Transform, level.Blurb, GameTheme.SmallSize, GameUi.TopLeft, new Vector2(40f, -58f), new Vector2(440f, 52f), GameTheme.TextDim, TextAnchor.UpperLeft);
            MenuKit.Lock(card, GameUi.Right, new Vector2(-24f, 0f));
            screen.levelsContent[i] = card.GameObject;
            first ??= card;
        }

        var btns = GameUi.Panel("btns", root, GameTheme.Backdrop.WithAlpha(0), 0f);
        btns.GameObject.Place(GameUi.Bottom, Vector2.Zero, new Vector2(1280f, 130f));
        btns.RaycastTarget = false;
        MenuKit.Back("OnBtnBack", nameof(LevelSelection.OnBtnBack), btns.Transform, screen.OnBtnBack);

        var loading = BuildLoading(root, "LOADING LEVEL…");
        screen.loading = loading;
        screen.notice = MenuKit.Notice(root);
        screen.bg = bg.GameObject;
        screen.scroll = scroll.GameObject;
        screen.btns = btns.GameObject;
        // With no levels there is no first card, and no preferred focus is added.
        if (first is not null) nav.Preferred.Add(first);
    }

    /// <summary>A full-screen loading overlay with a title and a turning ring (hidden until asked for).</summary>
    private static GameObject BuildLoading(Transform root, string title)
    {
        var overlay = GameUi.Panel("loading", root, GameTheme.Backdrop, 0f);
        overlay.GameObject.Fill();
        GameUi.Label("LoadingTitle", overlay.Transform, title, GameTheme.TitleSize, GameUi.Centre, new Vector2(0f, -150f), new Vector2(800f, 60f));
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}
