using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.Content.Theme;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The sign-in calendar as a scene part: its own canvas above the screen, a dimming backdrop, the card with the
/// six day tiles, the larger seventh, the balance and a close button; the calendar's own listener and the cash
/// reward bound to its sign-in event. Built closed; <see cref="SignViewInfo.Show()"/> opens it.
/// </summary>
public static class SignInPanel
{
    public const string CanvasName = "SignInCanvas";
    public const int SortingOrder = 20;

    // Canvas units of the calendar's own scaler (1024 × 576 in landscape).
    private static readonly Vector2 CardSize = new(720f, 480f);
    private static readonly Vector2 DayTile = new(124f, 124f);
    private static readonly Vector2 FinalTile = new(190f, 262f);
    private const float Gap = 14f;

    /// <summary>
    /// Builds the calendar; with <paramref name="showOncePerDay"/> it opens on its own on the first visit of a day.
    /// Its tiles and close button go first into <paramref name="focusFirst"/> (a screen navigator's preferred
    /// buttons), so keyboard focus lands on the first day that can be signed.
    /// </summary>
    public static SignViewInfo Build(bool showOncePerDay, List<Button>? focusFirst = null)
    {
        var canvas = CanvasKit.Canvas(CanvasName, SortingOrder);
        var root = canvas.Transform;
        SignViewInfo? view = null;

        var mask = CanvasKit.Panel("MaskBg", root, GameTheme.Dimmer, 0f);
        mask.GameObject.Fill();
        mask.GameObject.SetActive(false);

        var group = UiObject.Create("GroupView", root);
        group.Place(MenuKit.Centre, Vector2.Zero, CardSize);
        group.AddComponent<CanvasGroup>();
        var card = group.Transform;
        var bg = CanvasKit.Panel("ViewBg", card, GameTheme.Panel, 24f);
        bg.GameObject.Fill();
        var accent = CanvasKit.Panel("Accent", card, GameTheme.Accent, 3f);
        accent.GameObject.Place(MenuKit.Top, new Vector2(0f, -16f), new Vector2(90f, 6f));
        accent.RaycastTarget = false;
        var title = MenuKit.Label("Title", card, "", GameTheme.BodySize, MenuKit.Top, new Vector2(0f, -28f), new Vector2(440f, 40f));
        MenuKit.Label("Subtitle", card, "Sign in every day for cash. Missed a day? Make it up later.", GameTheme.SmallSize - 4,
            MenuKit.Top, new Vector2(0f, -66f), new Vector2(560f, 26f), GameTheme.TextDim);

        MenuKit.Picture("CashIcon", card, MenuPictures.CashCoin, MenuKit.TopLeft, new Vector2(22f, -24f), new Vector2(34f, 34f));
        var cash = MenuKit.Label("CashText", card, "$0", GameTheme.SmallSize + 2, MenuKit.TopLeft, new Vector2(62f, -24f), new Vector2(120f, 34f),
            new ThemeColor(255, 210, 80), TextAnchor.MiddleLeft);
        var close = MenuKit.Button("CloseBtn", nameof(SignViewInfo.Hide), card, "CLOSE", () => view?.Hide(), MenuKit.Bottom,
            new Vector2(0f, 16f), new Vector2(170f, 48f), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);

        var main = UiObject.Create("SignInMain", card);
        main.Fill();
        var mainRect = main.Rect();
        mainRect.OffsetMax = new Vector2(-28f, -100f);
        mainRect.OffsetMin = new Vector2(28f, 76f);
        var six = UiObject.Create("TopSixGroup", main.Transform);
        var sixSize = new Vector2(DayTile.X * 3 + Gap * 2, DayTile.Y * 2 + Gap);
        six.Place(MenuKit.Left, Vector2.Zero, sixSize);
        six.AddWired<TileGrid>(g => (g.Columns, g.Cell, g.Spacing) = (3, DayTile, new Vector2(Gap)));
        var final = UiObject.Create("FinalGroup", main.Transform);
        final.Place(MenuKit.Right, Vector2.Zero, FinalTile);
        final.AddWired<TileGrid>(g => (g.Columns, g.Cell) = (1, FinalTile));

        var dayTemplate = Tile("TopSixItem", main.Transform, SignInContent.DayTile, MenuPictures.CashCoin, 48f, GameTheme.SmallSize - 2);
        var finalTemplate = Tile("FinalItem", main.Transform, SignInContent.FinalTile, SignInPictures.CashChest, 112f, GameTheme.BodySize + 2);

        var listener = new GameObject("SetSignIn").AddComponent<SetSignIn>();
        var reward = MenuKit.ScreenBehaviour<SignInReward>();
        reward.Cash = (int[])SignInContent.Cash.Clone();
        reward.CashText = cash;
        reward.paySound = LevelSoundBank.Button;

        group.SetActive(false);
        view = canvas.AddWired<SignViewInfo>(v =>
        {
            v.GroupView = group;
            v.MaskBg = mask;
            v.ViewBg = bg.GameObject;
            v.Title = title;
            v.CloseBtn = close;
            v.SignInMain = main;
            v.TopSixGroup = six;
            v.FinalGroup = final;
            v.TopSixItem = dayTemplate;
            v.FinalItem = finalTemplate;
            v.customList = SignInContent.Cash.Select(c => new SignInData { Num = c, BgColor = Color.Clear }).ToList();
            v.ShowOncePerDay = showOncePerDay;
            v.m_Action.AddListener(nameof(SetSignIn.onShow), e => listener.onShow(e.Day, e.IsToday));
            v.m_Action.AddListener(nameof(SignInReward.Pay), e => reward.Pay(e.Day, e.IsToday));
        });
        if (focusFirst is not null)
        {
            focusFirst.Insert(0, close);
            view.TilesBuilt += items => focusFirst.InsertRange(0, items.Select(i => i.GetComponent<Button>()).OfType<Button>());
        }
        return view;
    }

    /// <summary>A day tile template (inactive): frame and button, normal and today backgrounds, the day, the cash, the hint, the done mark and the lock.</summary>
    private static SignInItem Tile(string name, Transform parent, ThemeColor color, Engine.Services.ImageData picture, float pictureSize, int cashSize)
    {
        var frame = CanvasKit.Panel(name, parent, GameTheme.PanelEdge, 16f);
        var go = frame.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.Colors = ColorBlock.Default with { Disabled = Color.White };
        var t = go.Transform;

        var itemBg = Quiet(CanvasKit.Panel("ItemBg", t, color, 14f));
        itemBg.GameObject.Fill(3f);
        var nowBg = Quiet(CanvasKit.Panel("ItemNowBg", t, SignInContent.TodayTile, 14f));
        nowBg.GameObject.Fill(3f);
        var nowRing = Quiet(CanvasKit.Panel("TodayEdge", nowBg.Transform, GameTheme.Accent, 3f));
        nowRing.GameObject.Place(MenuKit.Top, new Vector2(0f, -4f), new Vector2(60f, 5f));
        nowBg.GameObject.SetActive(false);

        var textGroup = UiObject.Create("ItemTextGroup", t);
        textGroup.Place(MenuKit.Top, new Vector2(0f, -6f), new Vector2(110f, 24f));
        var dayText = Quiet(MenuKit.Label("ItemText", textGroup.Transform, "", GameTheme.SmallSize - 4, MenuKit.Centre, Vector2.Zero, new Vector2(110f, 24f)));

        var icon = MenuKit.Picture("ItemIcon", t, picture, MenuKit.Centre, new Vector2(0f, 10f), new Vector2(pictureSize, pictureSize));
        var cashText = Quiet(MenuKit.Label("ItemCashText", t, "", cashSize, MenuKit.Bottom, new Vector2(0f, 31f), new Vector2(180f, 28f),
            new ThemeColor(255, 210, 80)));

        var tig = Quiet(CanvasKit.Panel("ItemTigGroup", t, GameTheme.Accent, 10f));
        tig.GameObject.Place(MenuKit.Bottom, new Vector2(0f, 6f), new Vector2(100f, 24f));
        var tigText = Quiet(MenuKit.Label("ItemTigText", tig.Transform, "", GameTheme.SmallSize - 6, MenuKit.Centre, Vector2.Zero, new Vector2(100f, 24f)));
        tig.GameObject.SetActive(false);

        var done = Quiet(CanvasKit.Panel("ItemComGroup", t, new ThemeColor(10, 30, 20, 150), 14f));
        done.GameObject.Fill(3f);
        var tick = MenuKit.Picture("ItemComIcon", done.Transform, SignInPictures.Done, MenuKit.Centre, new Vector2(0f, 10f), new Vector2(48f, 48f));
        Quiet(MenuKit.Label("DoneText", done.Transform, "已签到", GameTheme.SmallSize - 6, MenuKit.Bottom, new Vector2(0f, 6f), new Vector2(100f, 24f), SignInContent.Done));
        done.GameObject.SetActive(false);

        var locked = Quiet(CanvasKit.Panel("ItemLockGroup", t, SignInContent.Locked, 14f));
        locked.GameObject.Fill(3f);
        MenuKit.Picture("LockIcon", locked.Transform, MenuPictures.Lock, MenuKit.Bottom, new Vector2(0f, 6f), new Vector2(24f, 24f));

        var item = go.AddWired<SignInItem>(i =>
        {
            i.ItemBg = itemBg.GameObject;
            i.ItemNowBg = nowBg.GameObject;
            i.ItemIcon = icon.GameObject;
            i.ItemTextGroup = textGroup;
            i.ItemComIcon = tick.GameObject;
            i.ItemTigGroup = tig.GameObject;
            i.ItemTigText = tigText;
            i.ItemText = dayText;
            i.ItemComGroup = done.GameObject;
            i.ItemLockGroup = locked.GameObject;
            i.ItemCashText = cashText;
        });
        go.SetActive(false);
        return item;
    }

    private static T Quiet<T>(T graphic) where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
