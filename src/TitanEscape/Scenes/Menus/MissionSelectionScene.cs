/*
 * Builds the mission picker around a MissionOneSelection_KR4 behaviour, which is made first so
 * that its methods can serve as button handlers. Build lays out the grid with every mission
 * locked, and passes the buttons, the loading overlay and the notice to the behaviour's fields.
 * Unlocking a mission and showing the overlay are left to whoever holds those references. Keys,
 * handlers and buttons share one index that counts from 0, while captions and method names count
 * from 1.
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
/// Build index 7, "MissionSelection_KR4": twelve mission buttons in two rows with lock icons, the rewarded
/// video that opens ten missions, Back to the level selection, and the loading overlay with a ring that fills
/// over the ten-second wait.
/// </summary>
public static class MissionSelectionScene
{
    public const string Name = SceneNames.MissionSelection_KR4;

    /// <summary>Keys of the twelve mission buttons: 1 … 9, 0, minus, equals (the number row).</summary>
    public static readonly KeyCode[] MissionKeys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6,
        KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.Minus, KeyCode.Equals,
    ];

    /// <summary>
    /// MenuContent.MissionCount drives the grid, but MissionKeys and the handlers have twelve
    /// entries each. A larger count would run past their ends and throw, so extend both together
    /// with it.
    /// </summary>
    public static void Build(Scene scene)
    {
        MenuKit.EnsureBridge();
        MenuBackdrop.Build(scene, new ThemeColor(120, 140, 170));
        var screen = MenuKit.ScreenBehaviour<MissionOneSelection_KR4>();
        screen.buttonSound = LevelSoundBank.Button;
        new GameObject("LevelPlayerPrefab").AddComponent<LevelPlayerPrefab>();

        var (canvas, nav) = MenuKit.Screen("MissionSelectionCanvas");
        var root = canvas.Transform;
        // A full-screen tint over the stage, made first so that the title and grid lie on top. It
        // is not a raycast target, so it does not take pointer input.
        var shade = GameUi.Panel("Shade", root, GameTheme.Backdrop.WithAlpha(150), 0f);
        shade.GameObject.Fill();
        shade.RaycastTarget = false;
        GameUi.Title(root, "PRISON BREAK", "Pick a mission. Each win opens the next one.");
        MenuKit.Wallet(root, GameUi.TopRight, new Vector2(-40f, -32f));

        var grid = GameUi.Panel("Missions", root, GameUi.Centre, new Vector2(0f, 10f), new Vector2(1120f, 340f));
        Action[] handlers =
        [
            screen.OnBtnLevel1, screen.OnBtnLevel2, screen.OnBtnLevel3, screen.OnBtnLevel4, screen.OnBtnLevel5, screen.OnBtnLevel6,
            screen.OnBtnLevel7, screen.OnBtnLevel8, screen.OnBtnLevel9, screen.OnBtnLevel10, screen.OnBtnLevel11, screen.OnBtnLevel12,
        ];
        screen.levelsContent = new GameObject?[MenuContent.MissionCount];
        Button? first = null;
        for (int i = 0; i < MenuContent.MissionCount; i++)
        {
            // Six to a row: i = 7 gives column 1, row 1, placed at x = 28 + 180 = 208 and y = -28
            // - 150 = -178. Buttons of 164 by 134 leave 16 between neighbours, and the grid ends
            // 28 short of the panel's right and bottom edges, matching the margin at the start.
            int column = i % 6, row = i / 6;
            string op = "OnBtnLevel" + (i + 1);
            // The object name counts from 0 and the operation from 1, so levelsContent7 shows "8",
            // calls OnBtnLevel8 and answers to key 8.
            var button = MenuKit.Button("levelsContent" + i, op, grid.Transform, (i + 1).ToString(), handlers[i], GameUi.TopLeft,
                new Vector2(28f + column * 180f, -28f - row * 150f), new Vector2(164f, 134f), MissionKeys[i]);
            // The caption is found by its child name in the kit's button, so a rename there would
            // fail here. It holds only a number, hence the large size.
            var caption = button.Transform.Find("Caption")!.GetComponent<Text>()!;
            caption.FontSize = 48;
            GameUi.Label("MissionName", button.Transform, MenuContent.MissionLabel(i + 1), GameTheme.SmallSize - 4, GameUi.Bottom,
                new Vector2(0f, 10f), new Vector2(150f, 24f), GameTheme.Text);
            // Every mission starts locked, the first included; the behaviour can open them through
            // levelsContent.
            MenuKit.Lock(button);
            screen.levelsContent[i] = button.GameObject;
            // Keeps mission 1 as the button for the starting focus. It stays null only if
            // MissionCount is zero, which the check at the end of Build allows for.
            first ??= button;
        }

        MenuKit.Back("OnBtnBack", nameof(MissionOneSelection_KR4.OnBtnBack), root, screen.OnBtnBack);
        MenuKit.Button("AD", nameof(MissionOneSelection_KR4.AD), root, "WATCH A VIDEO: OPEN 10 MISSIONS", screen.AD,
            GameUi.BottomRight, new Vector2(-40f, 36f), new Vector2(520f, 56f), KeyCode.V, KeyCode.GamepadNorth);

        // Built after the grid and buttons so that it covers them; the notice follows and lies
        // above the overlay.
        screen.loading = BuildLoading(root);
        screen.notice = MenuKit.Notice(root);
        if (first is not null) nav.Preferred.Add(first);
    }

    /// <summary>
    /// The ring is three stacked discs: a 220-wide track, a fill of the same size, and a 172-wide
    /// hole on top, which leaves a band (220 - 172) / 2 = 24 thick. The order of creation is the
    /// order of drawing, so the hole must come after the fill, and the percentage after the hole.
    /// </summary>
    private static GameObject BuildLoading(Transform root)
    {
        var overlay = GameUi.Panel("loading", root, GameTheme.Backdrop, 0f);
        overlay.GameObject.Fill();
        GameUi.Label("LoadingTitle", overlay.Transform, "ENTERING THE PRISON…", GameTheme.TitleSize, GameUi.Centre, new Vector2(0f, 190f), new Vector2(900f, 60f));
        var track = UiObject.Create<Image>("RingTrack", overlay.Transform);
        track.Sprite = Sprite.Rounded(110f);
        track.Color = GameTheme.Panel.ToUi();
        track.GameObject.Place(GameUi.Centre, new Vector2(0f, -10f), new Vector2(220f, 220f));
        var fill = UiObject.Create<Image>("FillImage", overlay.Transform);
        fill.Sprite = Sprite.Rounded(110f);
        fill.Color = GameTheme.Accent.ToUi();
        // Filled draws only a share of the disc, swept round from the top: FillAmount 0.25 shows a
        // quarter and 0 shows none, leaving the bare track.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillAmount = 0f;
        fill.GameObject.Place(GameUi.Centre, new Vector2(0f, -10f), new Vector2(220f, 220f));
        var hole = UiObject.Create<Image>("RingHole", overlay.Transform);
        hole.Sprite = Sprite.Rounded(86f);
        // Must match the overlay's own colour, or the hole shows as a disc.
        hole.Color = GameTheme.Backdrop.ToUi();
        hole.GameObject.Place(GameUi.Centre, new Vector2(0f, -10f), new Vector2(172f, 172f));
        var percent = GameUi.Label("LoadingPercent", overlay.Transform, "", GameTheme.TitleSize, GameUi.Centre, new Vector2(0f, -10f), new Vector2(200f, 60f));
        GameUi.Label("LoadingTip", overlay.Transform, "Tip: Kick guards into each other to knock both down.", GameTheme.SmallSize,
            GameUi.Centre, new Vector2(0f, -190f), new Vector2(900f, 40f), GameTheme.TextDim);
        // Sits on the overlay, so it is switched on and off with it, and drives the fill and the
        // percentage through these two references.
        var bar = overlay.GameObject.AddComponent<RadialProgressBar>();
        bar.FillImage = fill;
        bar.LoadingPercent = percent;
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}
