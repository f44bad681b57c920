using System.Numerics;
using TitanEscape.Channel;
using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;
using TitanEscape.UI;

namespace TitanEscape.Scenes.Menus;

/// <summary>
/// The sign-in calendar as a scene part: the kit's dialog on its own canvas above the screen (its backdrop is
/// the calendar's dimmer, its card the panel body that zooms), with the six day tiles, the larger seventh, the
/// balance and a close button; the calendar's own listener and the cash reward bound to its sign-in event.
/// Built closed; <see cref="SignViewInfo.Show()"/> opens it.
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
    private static readonly ThemeColor Gold = new(255, 210, 80);

    /// <summary>
    /// Builds the calendar; with <paramref name="showOncePerDay"/> it opens on its own on the first visit of a day.
    /// Its tiles and close button go first into <paramref name="focusFirst"/> (a screen navigator's preferred
    /// buttons), so keyboard focus lands on the first day that can be signed.
    /// </summary>
    public static SignViewInfo Build(bool showOncePerDay, List<Button>? focusFirst = null)
    {
        var canvas = GameUi.Canvas(CanvasName, SortingOrder);
        SignViewInfo? view = null;

        // The calendar plays its own zoom, so the dialog's usual transition stays off.
        var dialog = GameUi.Dialog("MaskBg", canvas.Transform, "", CardSize, titleSize: GameTheme.BodySize);
        dialog.Transition.Enabled = false;
        var mask = dialog.Root.GetComponent<Image>()!;
        var group = dialog.Card.GameObject;
        group.Name = "GroupView";
        group.AddComponent<CanvasGroup>();
        var card = dialog.Card;
        var title = dialog.Title;
        title.GameObject.Name = "Title";
        title.GameObject.Place(GameUi.Top, new Vector2(0f, -24f), new Vector2(440f, 44f));
        GameUi.Label("Subtitle", card, "Sign in every day for cash. Missed a day? Make it up later.", GameTheme.SmallSize - 4,
            GameUi.Top, new Vector2(0f, -66f), new Vector2(560f, 26f), GameTheme.TextDim);

        GameUi.Picture("CashIcon", card, MenuPictures.CashCoin, GameUi.TopLeft, new Vector2(22f, -24f), new Vector2(34f, 34f));
        var cash = GameUi.Label("CashText", card, "$0", GameTheme.SmallSize + 2, GameUi.TopLeft, new Vector2(62f, -24f), new Vector2(120f, 34f),
            Gold, TextAnchor.MiddleLeft);
        var close = MenuKit.Button("CloseBtn", nameof(SignViewInfo.Hide), card, "CLOSE", () => view?.Hide(), GameUi.Bottom,
            new Vector2(0f, 16f), new Vector2(170f, 48f), KeyCode.Escape, KeyCode.GamepadEast, quiet: true);

        var main = UiObject.Create("SignInMain", card);
        var mainRect = main.Fill();
        mainRect.OffsetMax = new Vector2(-28f, -100f);
        mainRect.OffsetMin = new Vector2(28f, 76f);
        var six = UiObject.Create("TopSixGroup", main.Transform);
        six.Place(GameUi.Left, Vector2.Zero, new Vector2(DayTile.X * 3 + Gap * 2, DayTile.Y * 2 + Gap));
        six.AddWired<TileGrid>(g => (g.Columns, g.Cell, g.Spacing) = (3, DayTile, new Vector2(Gap)));
        var final = UiObject.Create("FinalGroup", main.Transform);
        final.Place(GameUi.Right, Vector2.Zero, FinalTile);
        final.AddWired<TileGrid>(g => (g.Columns, g.Cell) = (1, FinalTile));

        var dayTemplate = Tile("TopSixItem", main.Transform, SignInContent.DayTile, MenuPictures.CashCoin, 48f, GameTheme.SmallSize - 2);
        var finalTemplate = Tile("FinalItem", main.Transform, SignInContent.FinalTile, SignInPictures.CashChest, 112f, GameTheme.BodySize + 2);

        var listener = new GameObject("SetSignIn").AddComponent<SetSignIn>();
        var reward = MenuKit.ScreenBehaviour<SignInReward>();
        reward.DayCash = (int[])SignInContent.Cash.Clone();
        reward.CashText = cash;
        reward.paySound = LevelSoundBank.Button;

        group.SetActive(false);
        dialog.Root.SetActive(false);
        view = canvas.AddWired<SignViewInfo>(v =>
        {
            v.GroupView = group;
            v.MaskBg = mask;
            v.ViewBg = group;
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
    private static SignInItem Tile(string name, Transform parent, ThemeColor color, ImageData picture, float pictureSize, int cashSize)
    {
        var frame = GameUi.Panel(name, parent, GameTheme.PanelEdge, 16f);
        var go = frame.GameObject;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.Colors = ColorBlock.Default with { Disabled = Color.White }; // a signed or locked day shows its own marks, not a grey tint
        var t = go.Transform;

        var itemBg = Quiet(GameUi.Panel("ItemBg", t, color, 14f));
        itemBg.GameObject.Fill(3f);
        var nowBg = Quiet(GameUi.Panel("ItemNowBg", t, SignInContent.TodayTile, 14f));
        nowBg.GameObject.Fill(3f);
        Quiet(GameUi.Panel("TodayEdge", nowBg.Transform, GameTheme.Accent, 3f)).GameObject.Place(GameUi.Top, new Vector2(0f, -4f), new Vector2(60f, 5f));
        nowBg.GameObject.SetActive(false);

        var textGroup = UiObject.Create("ItemTextGroup", t);
        textGroup.Place(GameUi.Top, new Vector2(0f, -6f), new Vector2(110f, 24f));
        var dayText = Quiet(GameUi.Label("ItemText", textGroup.Transform, "", GameTheme.SmallSize - 4, GameUi.Centre, Vector2.Zero, new Vector2(110f, 24f)));

        var icon = GameUi.Picture("ItemIcon", t, picture, GameUi.Centre, new Vector2(0f, 10f), new Vector2(pictureSize, pictureSize));
        var cashText = Quiet(GameUi.Label("ItemCashText", t, "", cashSize, GameUi.Bottom, new Vector2(0f, 31f), new Vector2(180f, 28f), Gold));

        var tig = Quiet(GameUi.Panel("ItemTigGroup", t, GameTheme.Accent, 10f));
        tig.GameObject.Place(GameUi.Bottom, new Vector2(0f, 6f), new Vector2(100f, 24f));
        var tigText = Quiet(GameUi.Label("ItemTigText", tig.Transform, "", GameTheme.SmallSize - 6, GameUi.Centre, Vector2.Zero, new Vector2(100f, 24f)));
        tig.GameObject.SetActive(false);

        var done = Quiet(GameUi.Panel("ItemComGroup", t, new ThemeColor(10, 30, 20, 150), 14f));
        done.GameObject.Fill(3f);
        var tick = GameUi.Picture("ItemComIcon", done.Transform, SignInPictures.Done, GameUi.Centre, new Vector2(0f, 10f), new Vector2(48f, 48f));
        Quiet(GameUi.Label("DoneText", done.Transform, "已签到", GameTheme.SmallSize - 6, GameUi.Bottom, new Vector2(0f, 6f), new Vector2(100f, 24f), SignInContent.Done));
        done.GameObject.SetActive(false);

        var locked = Quiet(GameUi.Panel("ItemLockGroup", t, SignInContent.Locked, 14f));
        locked.GameObject.Fill(3f);
        GameUi.Picture("LockIcon", locked.Transform, MenuPictures.Lock, GameUi.Bottom, new Vector2(0f, 6f), new Vector2(24f, 24f));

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
