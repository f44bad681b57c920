using System.Numerics;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.UI;

namespace TitanEscape.Scenes;

/// <summary>
/// Build index 3, opened on top of the current scene: a full-screen poster of another of our games with a
/// button on it and a close button. Both close the interstitial and give the game its time back.
/// </summary>
public static class HouseInterstitialScene
{
    public const string CanvasName = "HouseInterstitialCanvas";

    /// <summary>Above the game and the publisher's panels.</summary>
    public const int SortingOrder = 950;

    public static void Build(Scene scene)
    {
        _ = scene;
        var canvas = GameUi.Canvas(CanvasName, SortingOrder).Transform;
        var dim = GameUi.Panel("FullInsterBackdrop", canvas, GameTheme.Backdrop, 0f); // catches the pointer: the game below waits
        dim.GameObject.Fill();

        var picture = UiObject.Create<Image>("FullInster_Image", canvas);
        picture.GameObject.Place(GameUi.Centre, Vector2.Zero, new Vector2(1280f, 720f));
        picture.Sprite = Sprite.FromImage(InterstitialPoster.Poster, name: "housePoster");
        picture.PreserveAspect = true;
        var controller = picture.GameObject.AddComponent<FullInster_ImageController>();

        // A plate under the titles keeps them readable on any poster.
        GameUi.Panel("FullInsterTitlePlate", canvas, GameUi.TopLeft, new Vector2(50f, -44f), new Vector2(760f, 164f), GameTheme.Panel.WithAlpha(200)).RaycastTarget = false;
        GameUi.Label("FullInsterTitle", canvas, "SKYLINE COURIER", 64, GameUi.TopLeft, new Vector2(70f, -60f), new Vector2(800f, 90f),
            alignment: TextAnchor.MiddleLeft).ShadowColor = new Engine.Rendering.Color(0f, 0f, 0f, 0.7f);
        GameUi.Label("FullInsterTagline", canvas, "From the makers of Titan Escape: run the rooftops.", GameTheme.BodySize,
            GameUi.TopLeft, new Vector2(74f, -150f), new Vector2(900f, 40f), alignment: TextAnchor.MiddleLeft).ShadowColor = new Engine.Rendering.Color(0f, 0f, 0f, 0.7f);
        var ad = GameUi.Button(nameof(FullInster_ImageController.on_ClickAdButton), canvas, "PLAY FREE", controller.on_ClickAdButton, KeyCode.Return, KeyCode.GamepadSouth);
        ad.GameObject.Place(GameUi.Bottom, new Vector2(0f, 70f), new Vector2(320f, 80f));
        var close = GameUi.Button(nameof(FullInster_ImageController.on_CloseButton), canvas, "X", controller.on_CloseButton, KeyCode.X, KeyCode.GamepadEast);
        close.GameObject.Place(GameUi.TopRight, new Vector2(-24f, -24f), new Vector2(64f, 64f));
        GameUi.Label("FullInsterAdTag", canvas, "AD", GameTheme.SmallSize, GameUi.TopLeft, new Vector2(16f, -12f), new Vector2(60f, 30f), GameTheme.TextDim);
    }
}
