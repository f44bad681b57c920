/*
 * Plays out the hit and health rules in a live physics world. A test spawns a target through the
 * fixture, hangs a fist on a kinematic striker, strikes a hit box with it and then reads hp,
 * death, position or the log. xUnit builds a new instance of the class for each test and disposes
 * it afterwards, so every test gets its own engine. Timing matters as much as contact: a strike
 * lasts five fixed steps, so a test that needs the same box to count again first lets 1.6 s pass.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Session;

namespace TitanEscape.Tests.Combat;

/// <summary>Integer health, hit boxes and blows: who can hurt whom, how often, death and knock-back.</summary>
public sealed class HealthAndHitsTests : IDisposable
{
    private readonly CombatFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The striker has no collider or health of its own, so only the fists hung on it can touch a
    /// target. Its tag sets its side: a "Player" striker hurts an "Enemy" guard, an "Enemy" one
    /// does not.
    /// </summary>
    private GameObject Striker(string tag, Vector3 at)
    {
        var go = new GameObject("striker") { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    /// <summary>
    /// These offsets repeat the local positions of the fixture's boxes and must change with them.
    /// The chest box spans heights 1.1 to 1.5 and the head box 1.55 to 1.95, so a fist of radius
    /// 0.12 centred on one misses the other. The position is read at each call, so the aim follows
    /// a guard that was knocked back.
    /// </summary>
    private static Vector3 Chest(HealthManager h) => h.Transform.Position + new Vector3(0f, 1.3f, 0f);
    private static Vector3 Head(HealthManager h) => h.Transform.Position + new Vector3(0f, 1.75f, 0f);

    [Fact]
    public void A_fighter_dies_on_the_hit_that_takes_health_to_zero_and_only_once()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero, hp: 100);
        int deaths = 0;
        guard.Died += _ => deaths++;
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 40);

        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            _f.Strike((fist, Chest(guard)));
            seen.Add(guard.hp);
            _f.Seconds(1.6); // the box opens again
        }

        // Health is not clamped at zero: 100 falls to 60, 20 and -20, and the fourth strike leaves
        // -20 because the guard is already dead.
        Assert.Equal([60, 20, -20, -20], seen);
        Assert.True(guard.IsDead);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Hits_flooded_the_log_a_line_each_now_only_the_death_writes_one()
    {
        var guard = _f.Character("Guard8_0", "Enemy", Vector3.Zero, hp: 100);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 40);
        for (int i = 0; i < 3; i++)
        {
            _f.Strike((fist, Chest(guard)));
            _f.Seconds(1.6);
        }

        // Comparing the whole filtered list shows that the two hits which leave 60 and 20 write no
        // line with the guard's name.
        var lines = _f.Engine.LogLines.Select(l => l.Message).Where(m => m.Contains("Guard8_0")).ToList();
        Assert.Equal(["Guard8_0 is down"], lines);
    }

    [Fact]
    public void A_fighters_own_limbs_and_its_allies_never_hurt_it()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero);
        var own = _f.Fist(guard.GameObject, 30, "ownFist");
        var ally = _f.Fist(Striker("Enemy", new Vector3(1f, 0f, 0f)), 30);
        var hero = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 30);

        _f.Strike((own, Chest(guard)));
        _f.Strike((ally, Head(guard)));
        Assert.Equal(100, guard.hp);

        // The hero strikes the chest right after the guard's own fist did, with no wait. The 70
        // therefore also shows that a refused hit does not close the box.
        _f.Strike((hero, Chest(guard)));
        Assert.Equal(70, guard.hp);
    }

    [Fact]
    public void One_blow_lands_once_however_many_limbs_and_boxes_it_touches()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero);
        var hero = Striker("Player", new Vector3(0f, 0f, 2f));
        var fist = _f.Fist(hero, 30, "fist");
        var forearm = _f.Fist(hero, 30, "forearm");

        // Both limbs belong to one striker and are armed in the same call, so 30 is taken once,
        // not 60.
        _f.Strike((fist, Chest(guard)), (forearm, Head(guard)));
        Assert.Equal(70, guard.hp);

        // The next blow (armed again) counts, on the box that was not closed by the first.
        _f.Strike((fist, Head(guard)));
        Assert.Equal(40, guard.hp);
    }

    [Fact]
    public void A_box_takes_one_hit_per_one_and_a_half_seconds_and_another_box_still_takes_its_own()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 10);

        _f.Strike((fist, Chest(guard)));
        // This strike starts five fixed steps after the first, while the chest box is still
        // closed, so hp stays at 90.
        _f.Strike((fist, Chest(guard)));
        Assert.Equal(90, guard.hp);
        _f.Strike((fist, Head(guard)));
        Assert.Equal(80, guard.hp);
        _f.Seconds(1.6);
        _f.Strike((fist, Chest(guard)));
        Assert.Equal(70, guard.hp);
    }

    [Fact]
    public void In_the_giant_form_any_accepted_hit_on_an_enemy_kills()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero, hp: 500);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 1);
        // With 500 health and a damage of 1, only the giant form can explain the death.
        GiantForm.Active = true;

        _f.Strike((fist, Chest(guard)));

        Assert.True(guard.IsDead);
        Assert.True(guard.hp <= 0);
    }

    [Fact]
    public void Knock_back_stops_short_of_a_wall_behind_the_enemy()
    {
        var wall = new GameObject("wall");
        // The wall is 0.3 thick around z = -0.5, so its near face is at -0.35. A free knock-back
        // would end at -0.6, inside the wall.
        wall.Transform.Position = new Vector3(0f, 1.5f, -0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.3f);
        var guard = _f.Character("guard", "Enemy", Vector3.Zero);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 10);

        _f.Strike((fist, Chest(guard)));

        Assert.Equal(90, guard.hp);
        Assert.True(guard.Transform.Position.Z > -0.5f + 0.15f, $"the guard went into the wall: {guard.Transform.Position}");
    }

    [Fact]
    public void Knock_back_in_the_open_moves_the_enemy_to_its_hit_transform()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 10);

        _f.Strike((fist, Chest(guard)));

        Assert.Equal(-0.6f, guard.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_character_without_a_health_bar_or_hit_transform_still_takes_hits_and_dies()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero, hp: 20, hitTransform: false);
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 25);

        _f.Strike((fist, Chest(guard)));

        Assert.True(guard.IsDead);
        // Without a hit transform there is nowhere to be knocked to, so the guard must stay
        // exactly where it stood.
        Assert.Equal(Vector3.Zero, guard.Transform.Position);
    }

    [Fact]
    public void A_dead_enemy_reports_one_kill_and_is_hidden_four_seconds_later()
    {
        var guard = _f.Character("guard", "Enemy", Vector3.Zero, hp: 10);
        var handler = new GameObject("objectives").AddComponent<ObjectiveHandler_KR4>();
        handler.currentLevel = 0;
        // The second associated object names no game object, so setting up the objectives has to
        // cope with an empty entry.
        handler.AllObjectives = [new Level { All = [new Objective { type = ObjectiveTypes.Kill, AsociatedObjects = [new AssociatedObject { AObject = guard.GameObject }, new AssociatedObject()] }] }];
        handler.InitObjeiveMech();
        var fist = _f.Fist(Striker("Player", new Vector3(0f, 0f, 2f)), 25);

        _f.Strike((fist, Chest(guard)));
        // This blow lands on the other box of a guard that is already dead (10 - 25 = -15), so a
        // kill count of 1 shows that death is reported once.
        _f.Strike((fist, Head(guard)));
        _f.Seconds(3.6);
        Assert.True(guard.GameObject.ActiveSelf);
        _f.Seconds(0.5);

        Assert.Equal(1, handler.Enemies);
        Assert.False(guard.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_killed_while_paused_fails_two_seconds_of_play_after_the_resume()
    {
        var manager = new GameObject("GameController").AddComponent<GameManager_KR4>();
        var hero = _f.Character("Player", "Player", Vector3.Zero, hp: 10);
        var fist = _f.Fist(Striker("Enemy", new Vector3(0f, 0f, 2f)), 25);
        _f.Strike((fist, Chest(hero)));
        Assert.True(hero.IsDead);
        Assert.True(manager.IsInvoking(nameof(GameManager_KR4.OnFail)));

        _f.Engine.Clock.TimeScale = 0f;
        // Five seconds is well past the two-second delay, so a call that is still pending shows
        // that the delay counts scaled game time.
        _f.Seconds(5);
        Assert.True(manager.IsInvoking(nameof(GameManager_KR4.OnFail)));
        _f.Engine.Clock.TimeScale = 1f;
        _f.Seconds(2.1);
        Assert.False(manager.IsInvoking(nameof(GameManager_KR4.OnFail)));
    }
}
