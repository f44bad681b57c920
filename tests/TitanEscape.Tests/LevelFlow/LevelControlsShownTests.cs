/*
 * Opens the prison and city levels, brings them into touch mode, an end panel, a pause or the
 * intro, and checks by name which controls show. Open picks the fixture a scene needs and returns
 * it with its engine; the caller disposes it. Key presses and endings are followed by frames, so
 * that the level can update before visibility is read. The last test measures the panels
 * themselves and checks that no two parts of a card share screen area.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.UI;
using TitanEscape.Session;
using TitanEscape.Tests.Missions;
using TitanEscape.Tests.Prison;

namespace TitanEscape.Tests.LevelFlow;

/// <summary>Which of the level's and the hero's controls a player sees in the prison and the city, by touch mode and end panel.</summary>
public sealed class LevelControlsShownTests
{
    /// <summary>The prison's mission 0 or the city's rescue 6, past Play, in keyboard mode.</summary>
    private static (IDisposable Fixture, GameEngine Engine) Open(string scene)
    {
        // Any name other than Scene_KR4 opens the city.
        if (scene == "Scene_KR4")
        {
            var prison = new PrisonFixture(0);
            prison.Play();
            prison.Frames(2);
            return (prison, prison.Engine);
        }
        var city = new CityFixture(6);
        city.Engine.RunFrames(2);
        return (city, city.Engine);
    }

    private static void Tap(GameEngine engine, KeyCode key)
    {
        engine.TapKey(key);
        engine.RunFrames(1);
    }

    [Theory]
    [InlineData("Scene_KR4")]
    [InlineData("Rescue_KR4")]
    public void The_level_stick_showed_with_touch_off_now_it_shows_only_in_touch_mode(string scene)
    {
        var (fixture, engine) = Open(scene);
        // A deconstructed tuple cannot be declared with using, so this second variable makes sure
        // the fixture is disposed.
        using var _ = fixture;
        Assert.True(engine.Shows("mobileControls"), "the level's control layer is up in play");
        Assert.False(engine.Shows("joystick"), "keyboard and mouse: no on-screen stick");

        Tap(engine, KeyCode.F2);
        Assert.True(engine.Shows("joystick"), "touch on: the level's stick is back");
        Assert.True(engine.Shows("lookPad"));
        Assert.False(engine.Shows("moveStick"), "one stick only: the level brings its own");

        Tap(engine, KeyCode.F2);
        Assert.False(engine.Shows("joystick"));
    }

    [Theory]
    [InlineData("Scene_KR4", "success")]
    [InlineData("Scene_KR4", "failure")]
    [InlineData("Rescue_KR4", "success")]
    [InlineData("Rescue_KR4", "failure")]
    public void The_touch_shake_and_transform_buttons_showed_under_the_end_panels_now_they_go_with_the_other_controls(string scene, string end)
    {
        var (fixture, engine) = Open(scene);
        using var _ = fixture;
        Assert.True(engine.Shows("ToggleTouch") && engine.Shows("ToggleShake"), "in play the switches show");

        var power = engine.Named("player_transformbar").GetComponent<Image>()!;
        // The transform button needs a full bar to show; without this step its absence under the
        // end panel would prove nothing.
        power.FillAmount = 1f;
        engine.RunFrames(2);
        Assert.True(engine.Shows("transformbtn"), "a full power bar shows the transform button");

        var manager = GameManager_KR4.instance!;
        if (end == "success") manager.OnSuccess();
        else manager.OnFail();
        engine.RunFrames(2);

        Assert.True(engine.Shows(end == "success" ? "successPanel" : "failedPanel"));
        Assert.False(engine.Shows("ToggleTouch"));
        Assert.False(engine.Shows("ToggleShake"));
        Assert.False(engine.Shows("transformbtn"));
    }

    [Fact]
    public void The_city_intro_let_Play_and_a_resume_bring_the_level_controls_into_the_cut_scene_now_they_wait_for_its_end()
    {
        using var city = new CityFixture(0);
        var engine = city.Engine;
        engine.RunFrames(30);
        Assert.False(city.Active("UIcanvas"), "the intro runs");
        Assert.False(city.Active("mobileControls"), "Play showed the level's controls over the intro");
        Assert.False(city.Active("GameControls"));

        city.Click("PauseBtn");
        city.Click(nameof(GameManager_KR4.OnTapResume));
        engine.RunFrames(2);
        Assert.False(city.Active("mobileControls"), "a resume showed them over the intro");
        Assert.False(city.Active("GameControls"));

        // Steps one second at a time, for 40 at most, until the display is back. If the intro
        // never ends, the assertion after the loop fails instead of the test hanging.
        for (int i = 0; i < 40 && !city.Active("UIcanvas"); i++) city.Seconds(1);
        engine.RunFrames(1);
        Assert.True(city.Active("UIcanvas"), "the intro ends");
        Assert.True(city.Active("mobileControls"), "the level's controls come back with the display");
        Assert.True(city.Active("GameControls"));
    }

    [Theory]
    [InlineData("successPanel")]
    [InlineData("failedPanel")]
    [InlineData("pausedPanel")]
    [InlineData("RateUsPanel")]
    public void The_reward_line_touched_the_Next_button_and_the_stars_the_rate_line_now_every_part_of_a_level_panel_stands_apart(string panelName)
    {
        using var f = new PrisonFixture(0);
        f.Play();
        var manager = GameManager_KR4.instance!;
        switch (panelName)
        {
            case "successPanel": manager.OnSuccess(); break; // a first win: the reward line shows
            case "failedPanel":
                // Fills the line by hand, since an empty text is left out of the parts compared
                // below.
                f.Engine.Named("TimeUptext").GetComponent<Text>()!.Value = "Time's Up";
                GameDialogs_KR4.instance!.Dia_TimesUp();
                break;
            case "pausedPanel": manager.OnTapPause(); break;
            // Serves RateUsPanel; a new panel name in the data needs its own case, or it lands
            // here.
            default: manager.OnSuccessRate(); break;
        }
        f.Seconds(1);

        var card = f.Engine.Named(panelName).Transform.Find("card")!;
        // Takes direct children of the card that are switched on and have a non-empty text, a
        // button or a name starting with "star"; anything nested deeper is not compared.
        var parts = card.Children.Select(c => c.GameObject)
            .Where(g => g.ActiveSelf && (g.GetComponent<Text>() is { Value.Length: > 0 } || g.GetComponent<Button>() is not null || g.Name.StartsWith("star")))
            .ToList();
        // With fewer than two parts the loops would compare nothing and pass, so a lookup that
        // finds too little has to fail here.
        Assert.True(parts.Count >= 3, $"{panelName}: {parts.Count} parts");
        // Starting j after i compares each pair once: four parts give six comparisons.
        for (int i = 0; i < parts.Count; i++)
        for (int j = i + 1; j < parts.Count; j++)
        {
            var a = parts[i].Rect().ScreenRect;
            var b = parts[j].Rect().ScreenRect;
            // Parts overlap only if their ranges do so on both axes. The comparisons are strict,
            // so parts that merely touch pass: with X ranges 0 to 10 and 10 to 20, the test 10 <
            // 10 is false.
            bool overlap = a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
            Assert.False(overlap, $"{parts[i].Name} {a} overlaps {parts[j].Name} {b}");
        }
    }
}
