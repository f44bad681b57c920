/*
 * Runs the mission logic without loading a scene: the constructor builds one level of four
 * objectives (kill two guards, reach the key, kill a third, reach the door) and a LevelIntro that
 * starts the list. Tests then report kills and checkpoints straight to the handler and compare
 * Progress, the zero-based index of the current objective. Progress moves within the call, whereas
 * objects and the counter text switch later, as frames run. The manager's success scheduling and
 * the level clock are tested on the same engine.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Session;

namespace TitanEscape.Tests.Prison;

/// <summary>The objective list, its kill counter and checkpoints, the success path and the level clock, on a bare engine.</summary>
public sealed class ObjectivesTests : IDisposable
{
    /// <summary>
    /// Made in a field initialiser, which runs before the constructor body, because the game
    /// objects created there need an engine to exist. The test framework builds a new instance for
    /// each test, so no list or clock carries over.
    /// </summary>
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });
    private readonly GameObject _a, _b, _c, _key, _door;
    private readonly ObjectiveHandler_KR4 _handler;
    private readonly GameManager_KR4 _manager;
    private readonly Text _enemies;

    public ObjectivesTests()
    {
        // The level index is static and may hold a value from another test; 0 selects the only
        // level defined below.
        GlobalScripts.CurrLevelIndex = 0;
        _a = Hidden("guardA");
        _b = Hidden("guardB");
        _c = Hidden("guardC");
        _key = Hidden("key");
        _door = Hidden("door");
        _enemies = UiObject.Create<Text>("enemytext");
        // The handler's text and objectives are filled in while this scope is open, along with the
        // intro that will start them.
        using (EngineObject.BeginWiring())
        {
            var controller = new GameObject("GameController");
            _manager = controller.AddComponent<GameManager_KR4>();
            _handler = controller.AddComponent<ObjectiveHandler_KR4>();
            _handler.enemytext = _enemies;
            _handler.AllObjectives =
            [
                new Level
                {
                    All =
                    [
                        Kill(_a, _b),
                        new Objective { type = ObjectiveTypes.Secure, AsociatedObjects = [new AssociatedObject { AObject = _key, DisableOnNext = true }] },
                        Kill(_c),
                        new Objective { type = ObjectiveTypes.Secure, AsociatedObjects = [new AssociatedObject { AObject = _door }] },
                    ],
                },
            ];
            // Enabled as it is made: it starts the list before the handler's first frame.
            new GameObject("LevelIntro").AddComponent<LevelIntro>();
        }
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Inactive from the start, so that a later ActiveSelf of true shows that the objective list
    /// switched the object on.
    /// </summary>
    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// One objective covering all the given enemies; it is complete only when every one of them has
    /// been reported killed.
    /// </summary>
    private static Objective Kill(params GameObject[] enemies) =>
        new() { type = ObjectiveTypes.Kill, AsociatedObjects = enemies.Select(e => new AssociatedObject { AObject = e }).ToArray() };

    [Fact]
    public void The_list_the_level_intro_starts_before_the_handlers_first_frame_stays_started()
    {
        _engine.RunFrames(3);

        Assert.True(_handler.Started);
        Assert.Equal(0, _handler.Progress);
        Assert.True(_a.ActiveSelf && _b.ActiveSelf);
        Assert.Equal("2", _enemies.Value);
    }

    [Fact]
    public void Kills_count_once_per_enemy_and_only_for_the_current_kill_objective()
    {
        _engine.RunFrames(1);
        _handler.EnemyKilled(_c);   // an enemy of a later objective
        _handler.EnemyKilled(_a);
        _handler.EnemyKilled(_a);   // the same death reported twice
        // Three reports, but only one counts: guardC belongs to the third objective and the repeat
        // of guardA is ignored, so one of the two guards is left.
        Assert.Equal(1, _handler.Enemies);
        Assert.Equal(0, _handler.Progress);

        _handler.EnemyKilled(_b);
        Assert.Equal(1, _handler.Progress);
        _handler.EnemyKilled(_b);   // not a kill objective now
        Assert.Equal(1, _handler.Progress);
    }

    [Fact]
    public void A_checkpoint_counts_only_while_its_objective_is_current()
    {
        _engine.RunFrames(1);
        // At index 0 the door (index 3) and the key (index 1) are both ahead of the list, so
        // neither is accepted, not even the very next one.
        Assert.False(_handler.Progressed(_door));
        Assert.False(_handler.Progressed(_key));
        Assert.Equal(0, _handler.Progress);

        _handler.EnemyKilled(_a);
        _handler.EnemyKilled(_b);
        Assert.True(_handler.Progressed(_key));
        // The two kills moved the list from 0 to 1, and the key moves it from 1 to 2.
        Assert.Equal(2, _handler.Progress);
    }

    [Fact]
    public void The_kill_counter_shows_the_new_count_when_the_next_kill_objective_begins()
    {
        _engine.RunFrames(1);
        _handler.EnemyKilled(_a);
        _handler.EnemyKilled(_b);
        _handler.Progressed(_key);
        _engine.RunSeconds(2.5); // the fade's dark point switches the objectives

        Assert.True(_c.ActiveSelf);
        Assert.False(_key.ActiveSelf);
        // The third objective has a single enemy; a counter not refreshed at the switch would
        // still show the first objective's number.
        Assert.Equal("1", _enemies.Value);
    }

    [Fact]
    public void The_last_checkpoint_wins_once_and_nothing_moves_the_list_after_the_end()
    {
        _engine.RunFrames(1);
        _handler.EnemyKilled(_a);
        _handler.EnemyKilled(_b);
        _handler.Progressed(_key);
        // No frame runs between these calls, so the kill must count even though the fade after the
        // key has not been played.
        _handler.EnemyKilled(_c);
        Assert.True(_handler.Progressed(_door));
        Assert.True(_handler.Finished);
        Assert.True(_manager.SuccessScheduled);

        Assert.False(_handler.Progressed(_door));
        _handler.EnemyKilled(_c);
        // 4 equals the number of objectives, one past the last index, and stays there after the
        // late reports.
        Assert.Equal(4, _handler.Progress);
        Assert.Single(_engine.LogLines, l => l.Message.Contains("reached objective 4 of 4"));
    }

    [Fact]
    public void Two_success_paths_schedule_one_success()
    {
        _manager.OnSuccessAfter();
        _manager.OnSuccessAfter();

        Assert.True(_manager.SuccessScheduled);
        // No frame has run, so the scheduled success is still waiting; a second entry would mean
        // the win was played twice.
        Assert.Equal(1, _engine.Calls.PendingCount);
    }

    [Fact]
    public void Time_running_out_during_the_success_delay_does_not_turn_the_win_into_a_loss()
    {
        var failed = new GameObject("failedPanel");
        failed.SetActive(false);
        var dialogs = _manager.GameObject.AddComponent<GameDialogs_KR4>();
        dialogs.failedPanel = failed;
        var clock = new GameObject("timetext").AddComponent<TimeController_KR4>();
        _engine.RunFrames(1);
        // Set after the first frame, as is the time limit, so that start-up cannot overwrite them.
        _engine.Clock.TimeScale = 1f; // in play
        clock.timeToCompleteLevel = 0.5f;

        _manager.OnSuccessAfter();
        // The 0.5 s limit runs out 0.3 s before this ends, while the win is already scheduled.
        _engine.RunSeconds(0.8);

        Assert.True(TimeController_KR4.isTimeOver);
        Assert.False(failed.ActiveSelf);
    }

    [Theory]
    [InlineData(300f, "05:00")]
    [InlineData(309.5f, "05:09")]
    [InlineData(59f, "00:59")]
    [InlineData(5f, "00:05")]
    [InlineData(-0.01f, "00:00")]
    public void The_clock_shows_minutes_and_seconds(float left, string shown)
    {
        // The cast applies before the remainder: 309.5 becomes 309, leaving 9 seconds, and 309.5 /
        // 60 = 5.16 cuts to 5 minutes. For -0.01 both parts truncate to 0, so a clock just past
        // its end shows no minus sign.
        int seconds = (int)left % 60;
        int minutes = (int)MathF.Abs(left / 60f);
        Assert.Equal(shown, TimeController_KR4.Format(minutes, seconds));
    }
}
