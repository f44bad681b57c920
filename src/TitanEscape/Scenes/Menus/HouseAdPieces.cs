using System.Numerics;
using TitanEscape.Content.HouseAds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Platform;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The house ads as the menus place them: the sliding cross-promotion icon with its close button, and the
/// animated icon of the GifAd scene. Both sit at the foot of the screen just left of the menu column (they are
/// anchored to the right edge, as the column is), clear of the left-hand buttons, the free-cash button at the
/// bottom left and the hero's stage, and under the menu's dialogs.
/// </summary>
public static class HouseAdPieces
{
    /// <summary>Side of both icons in canvas pixels.</summary>
    public const float IconSide = 120f;

    /// <summary>Room beside the sliding icon for its key badge, which stands out of its corner.</summary>
    public const float BadgeRoom = 16f;

    /// <summary>Room above an icon for its close button and that button's badge.</summary>
    public const float CloseRoom = 40f;

    /// <summary>Side of the round close buttons.</summary>
    public const float CloseSide = 30f;

    /// <summary>Bottom-right corners, from the screen's bottom-right: the animated icon just left of the menu column, the still one left of it.</summary>
    public static readonly Vector2 GifCorner = new(-444f, 36f);
    public static readonly Vector2 IconCorner = GifCorner - new Vector2(IconSide + 24f, 0f);

    /// <summary>Relative streaming-assets addresses of every promoted game's picture, e.g. "TitanEscape/HouseAds/com.x.y.png".</summary>
    public static List<string> Addresses(Func<PromotedGame, string> file)
    {
        var gameId = GamePlatform.Current.Settings.GameId;
        var prefix = StreamingFiles.IsSafeGameId(gameId) ? gameId : "";
        return HouseAdCatalogue.Games.Select(g => prefix + PromotedGame.Folder + file(g)).ToList();
    }

    /// <summary>
    /// The main menu's icon: a masked slot holding the widget (tap: store page) with the next icon below it,
    /// which slides up into the slot, and the close button in the widget's top-right corner.
    /// </summary>
    public static MiniADdIcon_script Icon(Transform parent)
    {
        // The slot is wider than the icon by the badge's overhang and taller by the close button above it; the
        // slide is its height, so the outgoing icon leaves it whole.
        var slotSize = new Vector2(IconSide + 2f * BadgeRoom, IconSide + CloseRoom);
        var slot = UiObject.Create("HouseIconSlot", parent);
        slot.Place(GameUi.BottomRight, IconCorner + new Vector2(BadgeRoom, 0f), slotSize);
        slot.AddComponent<RectMask2D>();

        var picture = UiObject.Create<Image>(nameof(MiniADdIcon_script.OnMiniaddicon), slot.Transform);
        picture.GameObject.Place(GameUi.Bottom, Vector2.Zero, new Vector2(IconSide, IconSide));
        picture.PreserveAspect = true;
        picture.Enabled = false; // until a picture arrives
        var icon = picture.GameObject.AddComponent<MiniADdIcon_script>();
        var tap = picture.GameObject.AddComponent<Button>();
        tap.TargetGraphic = picture;
        tap.Shortcut = KeyCode.H;
        tap.OnClick.AddListener(nameof(MiniADdIcon_script.OnMiniaddicon), icon.OnMiniaddicon);

        var next = UiObject.Create<Image>(nameof(MiniADdIcon_script.child), picture.Transform);
        next.GameObject.Place(GameUi.Centre, new Vector2(0f, -slotSize.Y), new Vector2(IconSide, IconSide));
        next.PreserveAspect = true;
        next.RaycastTarget = false;

        // J, beside its H: K is the SERVICE button's.
        CloseButton(nameof(MiniADdIcon_script.OnCrossbtn), picture.Transform, icon.OnCrossbtn, KeyCode.J);
        icon.child = next.GameObject;
        icon.switchadicon = true;
        icon.startMarker = picture.Transform.LocalPosition;
        icon.endMarker = icon.startMarker + new Vector3(0f, slotSize.Y, 0f);
        icon.speed = slotSize.Y * 2f;
        return icon;
    }

    /// <summary>
    /// A round close button just above the tile's top-left corner: outside the tile, so the two never share a
    /// point, and clear of the tile's own key badge at its top right. It moves and hides with the tile.
    /// </summary>
    public static Button CloseButton(string operation, Transform tile, Action onClick, KeyCode key)
    {
        var close = GameUi.Button(operation, tile, "×", onClick, key);
        close.GameObject.Place(GameUi.TopLeft, new Vector2(0f, CloseSide + 4f), new Vector2(CloseSide, CloseSide));
        return close;
    }

    /// <summary>The driver that shows the promoted games one after another on <paramref name="icon"/>.</summary>
    public static HouseIconRotation Rotation(MiniADdIcon_script icon)
    {
        var rotation = new GameObject(nameof(HouseIconRotation)).AddComponent<HouseIconRotation>();
        rotation.icon = icon;
        rotation.iconUrls = Addresses(g => g.IconFile);
        rotation.switchSeconds = HouseAdCatalogue.IconSwitchSeconds;
        return rotation;
    }
}
