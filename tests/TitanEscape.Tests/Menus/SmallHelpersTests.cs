/*
 * Checks four small menu components by building bare GameObjects, filling in their public fields
 * and reading back what they changed. Each test opens its own MenuFixture, which supplies the
 * engine and the saved preferences, and assigns the fields before it runs frames, because the
 * components do their work as the engine steps. The objective trigger is the exception: its
 * collision callback is called directly, and a recording handler at the end keeps the texts it
 * receives.
 */
using System.Globalization;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.UI;
using TitanEscape.Menus;

namespace TitanEscape.Tests.Menus;

/// <summary>The small screen helpers: the unlock screen, the radial loading bar, the objective trigger and the reward holders.</summary>
public sealed class SmallHelpersTests
{
    /// <summary>
    /// The button starts non-interactable with a visible lock as its first child, so an open level
    /// needs both changed by the screen. The test reads the lock as Children[0].
    /// </summary>
    private static GameObject LockedButton(string name)
    {
        var go = UiObject.Create(name);
        go.AddComponent<Button>().Interactable = false;
        UiObject.Create("Lock", go.Transform);
        return go;
    }

    /// <summary>
    /// The rows give the saved Tank1, the buttons expected open and the Tank1 kept. 10 opens 7 of
    /// the 9 and stays 10, 0 is raised to 1 and opens one, and 3 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 10)]
    [InlineData(0, 1, 1)]
    [InlineData(3, 3, 3)]
    public void The_unlock_screen_lowered_Tank1_to_7_now_it_only_raises_it_opens_at_most_7_buttons_and_shows_Next_for_slot_0(int saved, int open, int kept)
    {
        using var f = new MenuFixture();
        f.SetPref("Tank1", saved);
        var screen = new GameObject("PlayerUnlockSelection").AddComponent<PlayerUnlockSelection>();
        screen.levelsContent = Enumerable.Range(0, 9).Select(i => LockedButton("levelsContent" + i)).ToArray();
        screen.nextbtn = new GameObject("nextbtn");
        screen.nextbtn.SetActive(false);
        screen.playerunlock = [new GameObject("playerunlock0")];

        f.Engine.RunFrames(1);

        Assert.Equal(kept, f.Pref("Tank1"));
        Assert.Equal(open, screen.levelOpen);
        for (int i = 0; i < 9; i++)
        {
            // With open at 3, buttons 0 to 2 respond and hide their locks, while 3 to 8 stay
            // locked.
            Assert.Equal(i < open, screen.levelsContent[i]!.GetComponent<Button>()!.Interactable);
            Assert.Equal(i >= open, screen.levelsContent[i]!.Transform.Children[0].GameObject.ActiveSelf);
        }
        Assert.True(screen.nextbtn.ActiveSelf);

        // Emptying slot 0 hides Next again one frame later, so the screen keeps following the
        // array and does not decide only once at start.
        screen.playerunlock = [null];
        f.Engine.RunFrames(1);
        Assert.False(screen.nextbtn.ActiveSelf);
    }

    [Fact]
    public void The_radial_bar_fills_in_ten_seconds_of_game_time_and_stands_still_at_time_scale_0()
    {
        using var f = new MenuFixture();
        var bar = new GameObject("bar").AddComponent<RadialProgressBar>();
        bar.FillImage = UiObject.Create<Image>("FillImage");
        bar.FillImage.FillAmount = 0f;
        bar.LoadingPercent = UiObject.Create<Text>("LoadingPercent");

        // 300 frames are five seconds at 60 a second, half of the ten the bar needs.
        f.Engine.RunFrames(300);
        Assert.Equal(0.5f, bar.FillImage.FillAmount, 0.01f);
        Assert.Equal(bar.FillImage.FillAmount.ToString("P0", CultureInfo.CurrentCulture), bar.LoadingPercent.Value);

        f.Engine.Clock.TimeScale = 0f;
        string held = bar.LoadingPercent.Value;
        // 600 frames would be ten seconds at normal speed, enough to fill the bar if it ignored
        // the time scale.
        f.Engine.RunFrames(600);
        Assert.Equal(held, bar.LoadingPercent.Value);

        f.Engine.Clock.TimeScale = 1f;
        // Half the bar is left, which takes 300 frames; the extra one covers rounding in the
        // summed frame times.
        f.Engine.RunFrames(301);
        Assert.Equal(1f, bar.FillImage.FillAmount);
        Assert.Equal("Done!", bar.LoadingPercent.Value);
        f.Engine.RunFrames(60);
        Assert.Equal("Done!", bar.LoadingPercent.Value);
    }

    [Fact]
    public void The_objective_trigger_sets_its_text_on_every_touch_by_the_player_only()
    {
        using var f = new MenuFixture();
        var controller = new GameObject("GameController") { Tag = "GameController" };
        var handler = controller.AddComponent<ObjectiveHandler_KR4>();
        var shower = new GameObject("Textshower").AddComponent<Textshower>();
        shower.text = "Find the key";
        var player = new GameObject("Hero") { Tag = "Player" };
        var guard = new GameObject("Guard") { Tag = "Enemy" };

        // The guard's touch must add nothing, and the player's two touches must add two entries,
        // which also shows that the trigger is not spent by its first use.
        shower.CallOnCollisionEnter(new Collision { Collider = guard.AddComponent<BoxCollider>() });
        shower.CallOnCollisionEnter(new Collision { Collider = player.AddComponent<BoxCollider>() });
        shower.CallOnCollisionEnter(new Collision { Collider = player.GetComponent<BoxCollider>()! });

        Assert.Equal(["Find the key", "Find the key"], handler.Texts);
    }

    [Fact]
    public void Reward_holders_register_the_instance_started_last_and_the_daily_button_opens_its_panel()
    {
        using var f = new MenuFixture();
        var panel = new GameObject("DailyReward");
        panel.SetActive(false);
        var first = new GameObject("a").AddComponent<DailyRewardScript>();
        var second = new GameObject("b").AddComponent<DailyRewardScript>();
        second.DailyReward = panel;
        var welcome = new GameObject("w").AddComponent<WelcomeReward>();
        // The static fields are filled in as the components start, so they can be read only after
        // this frame. Both daily holders start in it, and the later one replaces the earlier.
        f.Engine.RunFrames(1);

        Assert.Same(second, DailyRewardScript.DailyReward_ins);
        Assert.Same(welcome, WelcomeReward.Welcome_ins);
        _ = first;

        second.OnDailyRewardButtonClicked();
        Assert.True(panel.ActiveSelf);
    }
}

/// <summary>Stands in for the level's objective handler: records the texts it is given.</summary>
public sealed class ObjectiveHandler_KR4 : Behaviour
{
    public List<string> Texts { get; } = new();

    /// <summary>
    /// Each call appends, so a text set twice shows up as two entries.
    /// </summary>
    public void settextontext(string text) => Texts.Add(text);
}
