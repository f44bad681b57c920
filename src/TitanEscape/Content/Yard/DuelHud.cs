using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Level;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.UI;
using TitanEscape.Keys;

namespace TitanEscape.Content.Yard;

/// <summary>
/// The duel's screen: the hero's bar and the gangster's bar face each other at the top with "VS" between them
/// (a gangster's bar shows for a moment after each blow he takes), the mission statement under them, and the six
/// attack buttons on the right, each with its key and gamepad button.
/// </summary>
public static class DuelHud
{
    private static readonly ThemeColor PlayerColor = new(92, 214, 120);
    private static readonly ThemeColor EnemyColor = new(232, 64, 72);
    private static readonly Vector2 BarSize = new(400f, 34f);

    // Under the hero's stamina bar in the top-left corner.
    private const float BarTop = -72f;

    /// <summary>
    /// The six buttons: operation, caption, key, gamepad button. They lie as the keys do: punches J K L on the
    /// bottom row, kicks U I O over them.
    /// </summary>
    public static readonly IReadOnlyList<(string Operation, string Caption, KeyCode Key, KeyCode Pad)> Buttons =
    [
        (nameof(Fighter.PunchButton1), "Jab", KeyCode.J, KeyCode.GamepadWest),
        (nameof(Fighter.PunchButton2), "One-Two", KeyCode.K, KeyCode.GamepadDpadUp),
        (nameof(Fighter.PunchButton3), "Elbow", KeyCode.L, KeyCode.GamepadDpadLeft),
        (nameof(Fighter.KickButton1), "Front\nKick", KeyCode.U, KeyCode.GamepadEast),
        (nameof(Fighter.KickButton2), "High\nKick", KeyCode.I, KeyCode.GamepadDpadRight),
        (nameof(Fighter.KickButton3), "Side\nKick", KeyCode.O, KeyCode.GamepadDpadDown),
    ];

    /// <summary>The actions the six buttons stand for, in the order of <see cref="Buttons"/> (their keys by default).</summary>
    private static readonly string[] DuelActions =
        [GameActions.DuelJab, GameActions.DuelOneTwo, GameActions.DuelElbow, GameActions.DuelFrontKick, GameActions.DuelHighKick, GameActions.DuelSideKick];

    private const float ButtonSize = 124f, ButtonPitch = 138f;

    public static DuelHudParts Build(LevelInterface level, Fighter fighter, string heroName, IReadOnlyList<GangsterDesign> gangsters)
    {
        var layer = level.Controls.Transform;
        var player = GameUi.Bar(Fighter.PlayerBarName, layer, GameUi.Top, new Vector2(-BarSize.X / 2f - 40f, BarTop), PlayerColor, heroName, BarSize);
        player.FillAmount = 1f;
        var versus = GameUi.Label("versus", layer, YardTexts.Versus, GameTheme.BodySize, GameTheme.Accent);
        versus.GameObject.Place(GameUi.Top, new Vector2(0f, BarTop), new Vector2(70f, 34f));
        versus.ShadowColor = Color.Black.WithAlpha(0.7f);

        var bars = new List<Image>();
        foreach (var gangster in gangsters)
        {
            var bar = GameUi.Bar("enemyHealth", layer, GameUi.Top, new Vector2(BarSize.X / 2f + 40f, BarTop), EnemyColor, YardTexts.BarCaption(gangster), BarSize);
            bar.FillAmount = 1f;
            bar.Transform.Parent!.GameObject.SetActive(false);
            bars.Add(bar);
        }

        var knockOut = GameUi.Label("knockOut", layer, YardTexts.KnockOut, GameTheme.TitleSize * 2, GameTheme.Accent);
        knockOut.GameObject.Place(GameUi.Centre, new Vector2(0f, 120f), new Vector2(600f, 140f));
        knockOut.ShadowColor = Color.Black.WithAlpha(0.8f);
        knockOut.GameObject.SetActive(false);

        var statement = GameUi.Label("missionstatement", layer, "", GameTheme.BodySize, GameTheme.Text);
        statement.GameObject.Place(GameUi.Top, new Vector2(0f, BarTop - 46f), new Vector2(700f, 40f));
        statement.ShadowColor = Color.Black.WithAlpha(0.7f);

        var actions = new Dictionary<string, Action>
        {
            [nameof(Fighter.PunchButton1)] = fighter.PunchButton1,
            [nameof(Fighter.PunchButton2)] = fighter.PunchButton2,
            [nameof(Fighter.PunchButton3)] = fighter.PunchButton3,
            [nameof(Fighter.KickButton1)] = fighter.KickButton1,
            [nameof(Fighter.KickButton2)] = fighter.KickButton2,
            [nameof(Fighter.KickButton3)] = fighter.KickButton3,
        };
        for (int i = 0; i < Buttons.Count; i++)
        {
            var (operation, caption, key, pad) = Buttons[i];
            var button = level.AddActionButton(operation, caption, actions[operation], key, pad);
            button.Action = DuelActions[i]; // rebindable on the options screen
            // Three a row, low in the corner: clear of the touch mode's look pad above them.
            int column = i % 3, row = i / 3;
            button.GameObject.Place(GameUi.BottomRight, new Vector2(-36f - (2 - column) * ButtonPitch, 28f + row * ButtonPitch), new Vector2(ButtonSize, ButtonSize));
        }
        SlowMotionBars();
        return new DuelHudParts(player, bars, statement, knockOut.GameObject);
    }

    /// <summary>The film bars of the slow motion, on a canvas under every other screen.</summary>
    private static void SlowMotionBars()
    {
        var canvas = GameUi.Canvas("SlowMotionCanvas", sortingOrder: 1);
        RectTransform Bar(string name, float edge)
        {
            var bar = GameUi.Panel(name, canvas.Transform, new ThemeColor(0, 0, 0, 210), 0f);
            bar.RaycastTarget = false;
            var rect = bar.RectTransform;
            rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
            rect.Pivot = new Vector2(0.5f, edge);
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = new Vector2(0f, 0f);
            return rect;
        }
        var frame = canvas.AddComponent<SlowMotionFrame>();
        frame.top = Bar("slowMotionTop", 1f);
        frame.bottom = Bar("slowMotionBottom", 0f);
    }
}
