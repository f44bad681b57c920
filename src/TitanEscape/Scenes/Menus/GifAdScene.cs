using System.Numerics;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Keys;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// Build index 2, "GifAd": the animated cross-promotion icon, opened on top of the main menu (additively).
/// The registry survives scene loads and fills itself from the per-game animations (cache first); the
/// one-shot activator shows a random one and switches the icon on. Its canvas sorts under the menu's, so the
/// menu's dialogs cover it.
/// </summary>
public static class GifAdScene
{
    public const string Name = SceneNames.GifAd;

    /// <summary>Canvas order: below the menu screens (0), whose dialogs dim everything under them.</summary>
    public const int SortingOrder = -1;

    public static void Build(Scene scene)
    {
        _ = scene;
        new GameObject(nameof(MyGifHandler)).AddComponent<MyGifHandler>();
        new GameObject(nameof(GifAdSource)).AddComponent<GifAdSource>().gifUrls = HouseAdPieces.Addresses(g => g.GifFile);

        var root = GameUi.Canvas("GifAdCanvas", SortingOrder).Transform;
        var adIcon = GameUi.Panel(nameof(MUni_Gif.switchAdicon), root, GameUi.BottomRight, HouseAdPieces.GifCorner,
            new Vector2(HouseAdPieces.IconSide, HouseAdPieces.IconSide), GameTheme.Panel.WithAlpha(0));
        adIcon.RaycastTarget = false; // a holder only: the animation takes the taps
        var gif = UiObject.Create<UniGifImage>(nameof(MUni_Gif.m_uniGifImage), adIcon.Transform);
        gif.GameObject.Fill();
        gif.PointFiltering = true;
        var activator = new GameObject(nameof(MUni_Gif));
        var uni = activator.AddComponent<MUni_Gif>();
        uni.m_uniGifImage = gif;
        uni.switchAdicon = adIcon.GameObject;

        // Tapping the animation opens the promoted game's page; scripts reach it by its operation.
        var button = gif.GameObject.AddComponent<Button>();
        button.TargetGraphic = gif;
        button.Shortcut = KeyCode.O;
        button.OnClick.AddListener(nameof(MUni_Gif.OnGifaddicon), uni.OnGifaddicon);

        HouseAdPieces.CloseButton(nameof(MUni_Gif.OnSceneExitbtn), adIcon.Transform, uni.OnSceneExitbtn, KeyCode.Z);
        adIcon.GameObject.SetActive(false);
    }
}
