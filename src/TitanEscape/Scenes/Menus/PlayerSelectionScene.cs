/*
 * Builds the hero picker around a HorseSelection_KR4 behaviour, whose methods the cards and the
 * Back and Next buttons call. Three arrays on it, GOList, powerimg and playerunlock, share the
 * hero's index in MenuContent.Heroes, so one index finds the model, the power picture and the
 * card's mark. All of these are built hidden, and Build shows none of them: that is left to the
 * behaviour.
 */
using System.Numerics;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// Build index 5, "PlayerSelection_KR4": the four heroes turning on the stage, one card per hero, the power
/// picture of the hero on show, Back to the main menu and Next to the level selection.
/// </summary>
public static class PlayerSelectionScene
{
    public const string Name = SceneNames.PlayerSelection_KR4;

    public static void Build(Scene scene)
    {
        MenuKit.EnsureBridge();
        var stage = MenuBackdrop.Build(scene, GameTheme.Accent);
        var screen = MenuKit.ScreenBehaviour<HorseSelection_KR4>();
        screen.buttonSound = LevelSoundBank.Button;
        new GameObject("LevelPlayerPrefab").AddComponent<LevelPlayerPrefab>();

        var heroes = MenuContent.Heroes;
        screen.GOList = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            // All heroes are made up front on the same stage and hidden, so a change of hero only
            // switches objects on and off.
            screen.GOList[i] = MenuHeroes.Create(i, "GOList" + i, stage);
            screen.GOList[i]!.SetActive(false);
        }

        var (canvas, nav) = MenuKit.Screen("PlayerSelectionCanvas");
        var root = canvas.Transform;
        GameUi.Title(root, "CHOOSE YOUR HERO", "Each hero grows into a different giant form in the missions.");

        // The power of the hero on show.
        var powers = GameUi.Panel("PowerPanel", root, GameUi.Right, new Vector2(-48f, 20f), new Vector2(440f, 420f));
        screen.powerimg = new GameObject?[heroes.Length];
        for (int i = 0; i < heroes.Length; i++)
        {
            // The pictures share one position, so only one should be active at a time. The name
            // and text are children of the picture, set below its bottom edge, and so appear and
            // vanish with it.
            var picture = GameUi.Picture("powerimg" + i, powers.Transform, MenuPictures.Power(i), GameUi.Top, new Vector2(0f, -24f), new Vector2(220f, 220f));
            GameUi.Label("PowerName", picture.Transform, heroes[i].Power, GameTheme.BodySize + 2, GameUi.Bottom, new Vector2(0f, -52f), new Vector2(400f, 40f), heroes[i].Color);
            var blurb = GameUi.Label("PowerText", picture.Transform, heroes[i].PowerText, GameTheme.SmallSize, GameUi.Bottom, new Vector2(0f, -130f), new Vector2(380f, 72f), GameTheme.TextDim);
            blurb.Wrap = true;
            picture.GameObject.SetActive(false);
            screen.powerimg[i] = picture.GameObject;
        }

        // One card per hero along the bottom; the mark on each shows the hero is there to pick.
        Action[] picks = [screen.OnPlayerbtn1, screen.OnPlayerbtn2, screen.OnPlayerbtn3, screen.OnPlayerbtn4];
        screen.playerunlock = new GameObject?[heroes.Length];
        var cards = new Button[heroes.Length];
        // The length comes from MenuContent.Heroes, but picks has four entries, so a fifth hero
        // needs a handler there or the loop throws.
        for (int i = 0; i < heroes.Length; i++)
        {
            string op = "OnPlayerbtn" + (i + 1);
            // Cards 180 wide stand at x -300, -100, 100 and 300, leaving 20 between them, on keys
            // 1 to 4. For i = 2 that is OnPlayerbtn3 at 100 on key 3; the same string serves as
            // object name and operation.
            var card = MenuKit.Button(op, op, root, heroes[i].Name, picks[i], GameUi.Bottom,
                new Vector2(-300f + i * 200f, 36f), new Vector2(180f, 76f), KeyCode.Alpha1 + i, quiet: true);
            // A thin strip in the hero's colour along the foot of the card. It is not a raycast
            // target, so a click on it still reaches the card.
            var mark = GameUi.Panel("playerunlock" + i, card.Transform, heroes[i].Color, 4f);
            mark.GameObject.Place(GameUi.Bottom, new Vector2(0f, 8f), new Vector2(120f, 6f));
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(false);
            screen.playerunlock[i] = mark.GameObject;
            cards[i] = card;
        }

        MenuKit.Back("ButtonBack", nameof(HorseSelection_KR4.ButtonBack), root, screen.ButtonBack);
        var next = MenuKit.Button("ButtonNexLevel", nameof(HorseSelection_KR4.ButtonNexLevel), root, "NEXT", screen.ButtonNexLevel,
            GameUi.BottomRight, new Vector2(-40f, 36f), MenuKit.SmallButton, KeyCode.N, KeyCode.GamepadStart);
        // NEXT is the button offered for the starting focus, so the player can go on without first
        // moving through the cards.
        nav.Preferred.Add(next);
    }
}
