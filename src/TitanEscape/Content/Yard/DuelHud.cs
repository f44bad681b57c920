using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Level;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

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

    /// <summary>The six buttons: operation, caption, key, gamepad button — in the order they stack from the bottom right.</summary>
    public static readonly IReadOnlyList<(string Operation, string Caption, KeyCode Key, KeyCode Pad)> Buttons =
    [
        (nameof(Fighter.KickButton1), "Front\nKick", KeyCode.U, KeyCode.GamepadEast),
        (nameof(Fighter.PunchButton1), "Jab", KeyCode.J, KeyCode.GamepadWest),
        (nameof(Fighter.KickButton2), "High\nKick", KeyCode.I, KeyCode.GamepadDpadRight),
        (nameof(Fighter.PunchButton2), "One-Two", KeyCode.K, KeyCode.GamepadDpadUp),
        (nameof(Fighter.KickButton3), "Side\nKick", KeyCode.O, KeyCode.GamepadDpadDown),
        (nameof(Fighter.PunchButton3), "Elbow", KeyCode.L, KeyCode.GamepadDpadLeft),
    ];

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
        foreach (var (operation, caption, key, pad) in Buttons)
            level.AddActionButton(operation, caption, actions[operation], key, pad);
        return new DuelHudParts(player, bars, statement);
    }
}
