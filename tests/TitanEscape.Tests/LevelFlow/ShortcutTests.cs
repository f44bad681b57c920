/*
 * Checks that the keyboard does what the visible button would do in the level. Keys are tapped
 * through the fixture against whichever panel is open, and the result is read from the panels, the
 * time scale, the saved values and the codes sent to the host. The same key therefore has a
 * different effect on each panel, and an action button's key is dead while its controls are
 * hidden.
 */
using TitanEscape.Engine.Input;
using TitanEscape.Keys;

namespace TitanEscape.Tests.LevelFlow;

public sealed class ShortcutTests
{
    [Fact]
    public void Escape_pauses_and_the_next_escape_resumes_never_both_in_one_press()
    {
        using var f = new LevelFixture();
        f.Play();

        // Were one press handled by both pause and resume, the panel would already be closed again
        // here and the time scale back at 1.
        f.Tap(KeyCode.Escape);
        Assert.True(f.Active("pausedPanel"));
        Assert.Equal(0f, f.TimeScale);

        f.Tap(KeyCode.Escape);
        Assert.False(f.Active("pausedPanel"));
        Assert.True(f.Active("PauseBtn"));
        Assert.Equal(1f, f.TimeScale);
        // Play sends 108, the pause 101 and the resume 108, so an extra pause or resume within a
        // press would lengthen the list.
        Assert.Equal(["108", "101", "108"], f.Codes);
    }

    [Fact]
    public void An_action_button_answers_its_key_in_play_and_not_while_paused()
    {
        using var f = new LevelFixture();
        int punches = 0;
        f.Bare!.AddActionButton("Punch", "Punch", () => punches++, KeyCode.J);
        f.Tap(KeyCode.J);
        Assert.Equal(0, punches); // the controls are hidden behind Play

        f.Play();
        f.Tap(KeyCode.J);
        Assert.Equal(1, punches);

        // The count stays at 1 after this, as the pause puts the controls away just as the Play
        // button did before the start.
        f.Manager.OnTapPause();
        f.Tap(KeyCode.J);
        Assert.Equal(1, punches);
    }

    // panel to open, key, what the key must do
    public static TheoryData<string, KeyCode, Func<LevelFixture, bool>> MainActions => new()
    {
        { "PlayButton", KeyCode.Return, f => f.Manager.GamePlayed && !f.Active("PlayButton") },
        { "PlayButton", KeyCode.Space, f => f.Manager.GamePlayed },
        { "pausedPanel", KeyCode.Return, f => !f.Active("pausedPanel") && f.TimeScale == 1f },
        { "successPanel", KeyCode.Return, f => f.Engine.Scenes.ActiveScene.Name == "PlayerSelection_KR4" },
        { "failedPanel", KeyCode.Return, f => f.Codes[^1] == "108" && f.Engine.Scenes.ActiveScene.Name == "Scene_KR4" && !f.Active("failedPanel") },
        { "RateUsPanel", KeyCode.Return, f => f.Pref(SavedKeys.Rated) == 1 && f.Active("successPanel") },
        { "RateUsPanel", KeyCode.Escape, f => f.Pref(SavedKeys.RateSeen) == 1 && f.Active("successPanel") },
        { "CAdd", KeyCode.Escape, f => !f.Active("CAdd") && f.Active("PauseBtn") },
        { "CAdd", KeyCode.Return, f => !f.Active("CAdd") },
    };

    /// <summary>
    /// The rate prompt shows why key and panel are tested as a pair: Return rates, while Escape
    /// puts the rating off, and both end on the success panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(MainActions))]
    public void A_key_takes_the_open_panels_action(string panel, KeyCode key, Func<LevelFixture, bool> done)
    {
        using var f = new LevelFixture();
        switch (panel)
        {
            case "PlayButton": f.Manager.Startfunc(); break;
            case "pausedPanel": f.Play(); f.Manager.OnTapPause(); break;
            case "successPanel": f.Play(); f.Manager.OnSuccess(); break;
            case "failedPanel": f.Play(); f.Manager.OnFail(); break;
            // OnSuccessRate opens the prompt without the one-second wait of OnSuccessAfter, so a
            // single frame is enough before the check below.
            case "RateUsPanel": f.Play(); GlobalScripts.CurrLevelIndex = 2; f.Manager.OnSuccessRate(); break;
            case "CAdd": f.Play(); f.Dialogs.ClearUI(); f.Bare!.CAdd.SetActive(true); break;
        }
        f.Engine.RunFrames(1);
        // Some rows only ask that the panel be gone, such as CAdd with Return; without this check
        // they would pass on a panel that never opened.
        Assert.True(f.Active(panel));

        f.Tap(key);
        // Extra frames let an action that changes scene, such as Return on the success panel,
        // finish loading before the condition is read.
        f.Engine.RunFrames(3);

        Assert.True(done(f), $"{key} on {panel} did not take its action");
    }
}
