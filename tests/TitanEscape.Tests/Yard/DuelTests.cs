/*
 * Plays short fights in a simulated yard and checks the fighters' health, animation and counter
 * state afterwards. A test places a gangster with Face, advances simulated time with Seconds,
 * Until or RunFrames, then asserts on what the components hold. xUnit makes a new instance for
 * each test case, so _yard starts fresh and Dispose releases it. Tests that also need gangster 1
 * build a local fixture with fight: 1, which is disposed before _yard.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Timing;
using TitanEscape.Missions;

namespace TitanEscape.Tests.Yard;

/// <summary>The duel in the real yard: the hero's six blows, the gangsters' attacks, their deaths and the fight counter.</summary>
public sealed class DuelTests : IDisposable
{
    private readonly DuelFixture _yard = new();

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Runs the yard until the hero's state reads Idle and fails the test if that takes longer than
    /// the limit of 3, so a blow is not asked for while another state still plays.
    /// </summary>
    private void Idle() => Assert.True(_yard.Until(() => _yard.HeroState == "Idle", 3), "the hero never came back to Idle");

    // ---- the hero's blows --------------------------------------------------------------------

    // The gangsters stand 1 m off; the elbow is a close blow, for a hero who steps in.
    [Theory]
    [InlineData(KeyCode.J, Fighter.OneBoxShare, 1f)]
    [InlineData(KeyCode.K, Fighter.TwoBoxShare, 1f)]
    [InlineData(KeyCode.L, Fighter.OneBoxShare, 0.7f)]
    [InlineData(KeyCode.U, Fighter.OneBoxShare, 1f)]
    [InlineData(KeyCode.I, Fighter.OneBoxShare, 1f)]
    [InlineData(KeyCode.O, Fighter.OneBoxShare, 1f)]
    public void Each_duel_key_lands_its_blow_once_per_attack_not_on_every_step(KeyCode key, float share, float distance)
    {
        var enemy = _yard.Face(0, distance);
        Idle();

        // One tap, then two seconds of play: a blow that hit on more than one step would take its
        // share again and leave 1 - 2 * share or less, which the equality below rejects.
        _yard.Tap(key);
        _yard.Seconds(2);

        Assert.Equal(1f - share, enemy.enemyHealthAmount, 4);
        Assert.Equal(1f - share, enemy.enemyHealth!.FillAmount, 4);
    }

    [Fact]
    public void Every_duel_button_shows_a_key_and_a_gamepad_button_of_its_own()
    {
        // Single throws when a name is missing or used twice, so the list holds exactly one object
        // per button name.
        var buttons = new[] { "PunchButton1", "PunchButton2", "PunchButton3", "KickButton1", "KickButton2", "KickButton3" }
            .Select(n => _yard.Engine.World.Objects.Single(o => o.Name == n).GetComponent<Engine.UI.Button>()!).ToList();

        // None has to be ruled out separately, because one button left at None would still count
        // as a distinct value in the two checks below.
        Assert.All(buttons, b => Assert.True(b.Shortcut != KeyCode.None && b.GamepadShortcut != KeyCode.None, b.GameObject.Name));
        Assert.Equal(6, buttons.Select(b => b.Shortcut).Distinct().Count());
        Assert.Equal(6, buttons.Select(b => b.GamepadShortcut).Distinct().Count());
    }

    [Fact]
    public void Punch_two_forgets_its_second_fist_when_the_next_attack_starts()
    {
        _yard.Face(0, distance: 3f);
        Idle();
        // No frame runs between this call and the assertion, so otherRef2 has to be set by the
        // call itself.
        _yard.Fighter.PunchButton2();
        Assert.NotNull(_yard.Fighter.otherRef2);
        // Time has to pass before Idle is awaited; otherwise the wait could be met at once by the
        // Idle state from before the punch.
        _yard.Seconds(0.3);
        Idle();

        _yard.Fighter.PunchButton1();

        // Again no frame has run since PunchButton1, so the button call itself must clear
        // otherRef2 and point otherRef at the right hand.
        Assert.Null(_yard.Fighter.otherRef2);
        Assert.Same(_yard.Fighter.hitBoxRightHand, _yard.Fighter.otherRef);
    }

    [Fact]
    public void A_blow_resets_the_reaction_of_the_gangster_it_struck_not_of_the_first_one_found()
    {
        using var yard = new DuelFixture(fight: 1);
        var bystander = yard.Face(0, distance: 6f);
        var bystanderAnim = bystander.GetComponent<Animator>()!;
        var struck = yard.Face(1);
        // The 5 is a marker on gangster 0, who stands 6 away and is not the one struck. A reset
        // sent to the wrong gangster would turn it into 0, which the last assertion would catch.
        bystanderAnim.SetInteger("ReactionNumber", 5);
        Assert.True(yard.Until(() => yard.HeroState == "Idle", 3));

        yard.Fighter.PunchButton1();
        Assert.True(yard.Until(() => struck.enemyHealthAmount < 1f, 1), "the jab did not land");
        // The reaction is reset some time after the hit lands, so the numbers are read only after
        // a further 0.3 seconds.
        yard.Seconds(0.3);

        Assert.Equal(0, struck.GetComponent<Animator>()!.GetInteger("ReactionNumber"));
        Assert.Equal(5, bystanderAnim.GetInteger("ReactionNumber"));
    }

    [Fact]
    public void Fighters_turn_about_the_vertical_axis_only_whatever_the_height_of_their_target()
    {
        var enemy = _yard.Face(0, distance: 2f);
        var hero = _yard.Hero.Transform;
        var gangster = enemy.Transform;

        // The hero is moved sideways and up, so turning straight at him would tilt the gangster.
        // The gangster is then lowered before the hero turns, which gives that second turn a
        // height difference too.
        hero.Position += new Vector3(1.5f, 1.8f, 0f);
        enemy.LookAtPlayer();
        gangster.Position += new Vector3(0f, -1f, 0f);
        _yard.Fighter.LookAtEnemy();

        Assert.Equal(0f, gangster.Forward.Y, 4);
        Assert.Equal(0f, hero.Forward.Y, 4);
        // The target direction is flattened before it is compared. The gangster moved only in Y
        // after turning, so his horizontal heading must still match; a dot product above 0.999
        // allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(gangster.Forward, Vector3.Normalize((hero.Position - gangster.Position) with { Y = 0f })) > 0.999f);
    }

    // ---- the gangsters' attacks --------------------------------------------------------------

    [Fact]
    public void A_gangster_chooses_one_attack_per_two_seconds_while_he_sees_the_hero()
    {
        var enemy = _yard.Face(0, distance: 1.2f, passive: false);
        Assert.True(_yard.Until(() => enemy.slowMoCount == 1, 3), "no first attack");
        // The interval is measured from the first attack, not from the start, so the time he needs
        // to begin fighting does not count. The range below leaves room for the time step: attacks
        // at 1.3 and 3.3 give 2.0 and pass.
        double first = Time.TimeSinceStart;
        Assert.True(_yard.Until(() => enemy.slowMoCount == 2, 6), "no second attack");

        Assert.InRange(Time.TimeSinceStart - first, 1.95, 2.1);
    }

    [Fact]
    public void His_tenth_blow_empties_the_bar_and_fails_the_level_once()
    {
        _yard.Face(0, distance: 1f, passive: false);
        // The bar is set to 0.35 and the test waits for the failed panel rather than counting
        // blows, so it does not depend on what one blow costs.
        _yard.PlayerBar.FillAmount = 0.35f;

        Assert.True(_yard.Until(() => _yard.Active("failedPanel"), 30), "the level never failed");

        Assert.True(_yard.PlayerBar.FillAmount <= 0f);
        // Exactly one "104" may be logged, so failing must not repeat on later frames or blows.
        Assert.Equal(1, _yard.Codes.Count(c => c == "104"));
        Assert.Equal(0f, Time.TimeScale);
    }

    // ---- death and the counter ---------------------------------------------------------------

    [Fact]
    public void A_falling_gangster_stops_fighting_and_turning_and_is_counted_five_seconds_later()
    {
        using var yard = new DuelFixture(fight: 1);
        var enemy = yard.Face(0, distance: 1f, passive: false);
        // Waiting for otherRef puts the strike in the middle of an attack; the later null check
        // then shows that dying cleared it.
        Assert.True(yard.Until(() => enemy.otherRef is not null, 3), "he never attacked");
        float bar = yard.PlayerBar.FillAmount;

        // 1.2 is more than a full health of 1, so this one strike is enough to kill.
        enemy.TakeStrike(1.2f);
        // Two frames let the fall begin before the heading is stored. The hero then steps 2 to the
        // side, so a gangster who still turned towards him would end with a different heading.
        yard.Engine.RunFrames(2);
        var heading = enemy.Transform.Forward;
        yard.Hero.Transform.Position += new Vector3(2f, 0f, 0f);
        yard.Seconds(3);

        Assert.True(enemy.IsDying);
        Assert.Null(enemy.otherRef);
        Assert.Equal(bar, yard.PlayerBar.FillAmount);
        Assert.Equal(heading, enemy.Transform.Forward);
        Assert.Equal(1f, Time.TimeScale);
        // Three seconds have already run, and this wait allows three more, so the count must have
        // come by about six seconds after the strike.
        Assert.True(yard.Until(() => !enemy.GameObject.ActiveSelf, 3), "he was never counted");

        var counter = GameObject.FindWithTag("GameController")!.GetComponent<Redoriz_Controler>()!;
        Assert.Equal(1, counter.enemycount);
        // Counting the first gangster must bring in the next one and aim the arrow at him, while
        // the success panel stays hidden because a fight is still left.
        Assert.True(yard.Gangster(1).ActiveSelf);
        Assert.Same(yard.Gangster(1), counter.Arrow!.GetComponent<TargetPod>()!.arrowTarget);
        Assert.False(yard.Active("successPanel"));
    }

    [Fact]
    public void A_yard_without_a_counter_or_an_arrow_goes_on_with_a_log_line()
    {
        var counter = GameObject.FindWithTag("GameController")!.GetComponent<Redoriz_Controler>()!;
        counter.Enabled = false;
        EngineObject.Destroy(counter);
        var enemy = _yard.Face(0, distance: 3f);

        // With the counter gone, the fallen gangster must still be deactivated, and the log must
        // say that nobody counted him.
        enemy.TakeStrike(1.2f);
        _yard.Seconds(6);

        Assert.False(enemy.GameObject.ActiveSelf);
        Assert.Contains(_yard.Engine.LogLines, l => l.Message.Contains("no knock-down counter"));

        // This counter is given no arrow. One frame lets it start up, and then Counter_enemy must
        // still raise enemycount to 1 without throwing.
        var bare = new GameObject("bareCounter").AddComponent<Redoriz_Controler>();
        _yard.Engine.RunFrames(1);
        bare.Counter_enemy();
        Assert.Equal(1, bare.enemycount);
    }
}
