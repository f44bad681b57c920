/*
 * Tests the autopilot's decisions without an engine or a scene. View makes up what the player
 * would see in one frame, Decide hands it to a new Pilot, and the tests read the taps, click, look
 * and forward values that it wrote into PilotControls. The hero stands at the origin with yaw 0,
 * for which positive Z is straight ahead, so a position alone says whether something is in front
 * or behind, near or far.
 */
using System.Numerics;
using TitanEscape.Desktop.Autopilot;
using TitanEscape.Engine.Input;

namespace TitanEscape.Tests.Autopilot;

/// <summary>The pilot's choices from what the screen shows, one frame at a time.</summary>
public sealed class PilotTests
{
    /// <summary>
    /// The tests below rely on two of these: E is tapped against a guard in reach, and F to take
    /// off.
    /// </summary>
    private static readonly PilotKeys Keys = new(KeyCode.Mouse0, KeyCode.E, KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.F);

    /// <summary>
    /// Describes a hero in control inside a level, with at most one enemy. Hero and camera share
    /// one yaw, so there is no angle between them for the pilot to correct.
    /// </summary>
    private static PlayerView View(PanelKind panel = PanelKind.None, Vector3? objective = null, EnemyView? enemy = null, bool flying = false,
        float cameraYaw = 0f, params ButtonView[] buttons) => new()
    {
        Scene = "Test", SceneVisit = 1, Frame = 100, UnscaledTime = 10, GameTime = 10, TimeScale = 1f, InLevel = true, Panel = panel,
        HeroInControl = true, HeroPosition = Vector3.Zero, HeroYaw = cameraYaw, CameraYaw = cameraYaw, Flying = flying, Giant = false,
        Objective = objective, ObjectiveName = "Goal", Enemies = enemy is null ? [] : [enemy], Buttons = buttons,
    };

    private static ButtonView Button(string operation, KeyCode key) => new(operation, [operation], key, new Vector2(640, 360));

    /// <summary>
    /// Uses a new pilot each time, so nothing remembered from an earlier frame can influence the
    /// choice.
    /// </summary>
    private static PilotControls Decide(PlayerView view)
    {
        var controls = new PilotControls();
        new Pilot(Keys).Decide(view, null, controls);
        return controls;
    }

    [Theory]
    [InlineData(PanelKind.Play, "StartGame", KeyCode.Return)]
    [InlineData(PanelKind.Rate, "OnLater", KeyCode.Escape)]
    [InlineData(PanelKind.Paused, "OnTapResume", KeyCode.Escape)]
    public void A_panel_is_left_with_its_main_button_s_key(PanelKind panel, string operation, KeyCode key)
    {
        // The OnTapMain button comes first as a decoy: the pilot has to choose by operation, not
        // by position in the list.
        var c = Decide(View(panel, buttons: [Button("OnTapMain", KeyCode.M), Button(operation, key)]));

        Assert.Equal([key], c.Taps);
        Assert.Equal(0f, c.Forward);
    }

    [Fact]
    public void A_button_without_a_key_is_clicked()
    {
        var c = Decide(View(PanelKind.Play, buttons: [Button("StartGame", KeyCode.None)]));

        Assert.Empty(c.Taps);
        // The click must land on the position that Button gives every button.
        Assert.Equal(new Vector2(640, 360), c.Click);
    }

    [Fact]
    public void The_success_panel_stays_unless_another_mission_follows()
    {
        var view = View(PanelKind.Success, buttons: [Button("OnTapNext", KeyCode.Return)]);
        var pilot = new Pilot(Keys);
        var c = new PilotControls();

        pilot.Decide(view, null, c);
        Assert.Empty(c.Taps);

        // The same pilot gets the same view twice, so this switch alone accounts for the different
        // answer.
        pilot.NextOnSuccess = true;
        pilot.Decide(view, null, c);
        Assert.Equal([KeyCode.Return], c.Taps);
    }

    [Fact]
    public void A_guard_in_reach_and_in_front_is_kicked_and_a_far_one_walked_to()
    {
        // Both guards stand straight ahead and differ only in distance: 1.2 counts as in reach, 5
        // does not.
        var near = Decide(View(enemy: new EnemyView("Guard", new Vector3(0f, 0f, 1.2f), 1.2f, 1f)));
        var far = Decide(View(enemy: new EnemyView("Guard", new Vector3(0f, 0f, 5f), 5f, 1f)));

        Assert.Equal([KeyCode.E], near.Taps);
        Assert.Equal(0f, near.Forward);
        Assert.Empty(far.Taps);
        Assert.Equal(1f, far.Forward);
    }

    [Fact]
    public void A_goal_behind_the_hero_is_turned_to_before_walking()
    {
        // The goal lies about 174 degrees from straight ahead, slightly to one side. Only the
        // strength of the turn is checked, not its direction.
        var c = Decide(View(objective: new Vector3(-1f, 0f, -10f)));

        Assert.Equal(0f, c.Forward);
        Assert.True(MathF.Abs(c.Look) > 0.9f, $"the camera should turn hard, not {c.Look}");
    }

    [Fact]
    public void A_goal_high_above_is_flown_to_take_off_first()
    {
        // The goal is 13 up and 20 ahead in both views. Only the flying flag differs: on the
        // ground the pilot taps F, and in the air it moves forward without tapping F again.
        var grounded = Decide(View(objective: new Vector3(0f, 13f, 20f)));
        var flying = Decide(View(objective: new Vector3(0f, 13f, 20f), flying: true));

        Assert.Equal([KeyCode.F], grounded.Taps);
        Assert.Equal(1f, flying.Forward);
        Assert.Empty(flying.Taps);
    }

    [Fact]
    public void The_duel_buttons_are_pressed_by_their_keys_once_the_gangster_is_in_reach()
    {
        var c = Decide(View(enemy: new EnemyView("Gangster", new Vector3(0f, 0f, 1.4f), 1.4f, 1f),
            buttons: [Button("KickButton1", KeyCode.U), Button("PunchButton1", KeyCode.J)]));

        // Exactly one tap is allowed: the kick button's own key, without the punch and without the
        // E used against a guard.
        Assert.Equal([KeyCode.U], c.Taps);
    }
}
