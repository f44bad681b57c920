/*
 * Builds small physics scenes by hand and steps them to see what explosions do to characters,
 * loose bodies, mines and cars. The helpers at the end make the pieces; Blast places an explosion
 * directly, while Controller sets up the service that mines and kicked cars go through and returns
 * a list that grows with its Blasted events. Nothing happens until the fixture is stepped, so a
 * test places its pieces, steps, and then checks. The kick tests also set the static
 * BasicBehaviour.kick_mode themselves, since it belongs to no one scene.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Hazards;

using TitanEscape.Tests.Combat;

namespace TitanEscape.Tests.Prison;

/// <summary>Blasts, mines and the car kick: who they hurt and how much, how they throw, and that each goes off once.</summary>
public sealed class BlastTests
{
    [Fact]
    public void A_blast_hurts_the_hero_by_its_amount_and_kills_an_enemy_each_once_however_many_colliders_it_reaches()
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(-1f, 0f, 0f), hp: 100);
        var guard = w.Character("Guard", "Enemy", new Vector3(1.5f, 0f, 0f), hp: 500);

        var blast = Blast(new Vector3(0f, 0.5f, 0f), heroDamage: 35);
        w.Steps(2);

        // Six or more colliders for two characters means that at least one of them was reached
        // through several. Damage per collider would show in the hero's points: one hit leaves 100
        // - 35 = 65, two would leave 30.
        Assert.True(blast.reached >= 6, $"the blast reached {blast.reached} colliders");
        Assert.Equal(65, hero.hp);
        Assert.False(hero.IsDead);
        // The guard starts with 500 points and still dies, so the amount of 35 set for the hero is
        // not what an enemy takes.
        Assert.True(guard.IsDead);
        Assert.True(blast.IsDestroyed, "a blast goes once it went off");
    }

    [Fact]
    public void A_body_at_the_blast_centre_is_thrown_without_NaN_and_one_centred_past_the_rim_is_not_pulled_in()
    {
        using var w = new CombatFixture();
        // Centred exactly where the blast will be, so the direction from blast to body has zero
        // length, and normalising that would give NaN.
        var centre = Crate(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f));
        // A long plank whose centre lies past the rim though its end reaches inside.
        var far = Crate(new Vector3(6.5f, 0.3f, 0f), new Vector3(6f, 0.2f, 0.4f));
        // The plank is 6 m long around x = 6.5, so its near end is at 3.5, inside the radius of 4,
        // while its centre is 2.5 m outside.
        w.Steps(1);

        Blast(new Vector3(0f, 0.5f, 0f), radius: 4f);
        w.Steps(3);

        Assert.True(float.IsFinite(centre.Velocity.X) && float.IsFinite(centre.Velocity.Y) && float.IsFinite(centre.Velocity.Z), $"centre velocity {centre.Velocity}");
        Assert.True(centre.Velocity.Y > 0.5f, $"the centred crate is thrown up: {centre.Velocity}");
        // The plank lies on the positive X side, so a pull would show as a negative X velocity;
        // the small margin leaves room for solver noise.
        Assert.True(far.Velocity.X >= -1e-3f, $"the plank is not pulled toward the blast: {far.Velocity}");
    }

    [Fact]
    public void A_mine_blows_up_once_and_is_gone_half_a_second_later()
    {
        using var w = new CombatFixture();
        var blasts = Controller(w);
        var mine = Mine(new Vector3(3f, 0f, 0f));
        // Starts 3 m from the mine, well outside its 0.6 m trigger, so that the move below is what
        // sets it off.
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, 0f), hp: 300);

        hero.Transform.Position = new Vector3(3f, 0f, 0f);
        w.Steps(5);
        hero.Transform.Position = new Vector3(3.2f, 0f, 0f); // still on it
        w.Steps(5);

        Assert.Single(blasts);
        // Still there right after the blast, which separates hiding the mine from blowing it up.
        Assert.True(mine.ActiveInHierarchy);
        w.Seconds(0.5);
        Assert.False(mine.ActiveInHierarchy);
    }

    [Fact]
    public void Two_cars_kicked_within_two_seconds_are_each_hidden_and_a_car_blows_up_once()
    {
        using var w = new CombatFixture();
        var blasts = Controller(w);
        var carA = Car("CarA", new Vector3(0f, 0f, 0f));
        var carB = Car("CarB", new Vector3(10f, 0f, 0f));
        var foot = Foot(w, new Vector3(0f, -5f, 0f));
        BasicBehaviour.kick_mode = true;

        Kick(w, foot, carA);
        Kick(w, foot, carA); // the second foot, or a second touch: no second blast
        w.Seconds(1.0);
        Kick(w, foot, carB);
        // Three kicks, two blasts: the repeated kick on the first car added none.
        Assert.Equal(2, blasts.Count);

        // By the next checks the first car was kicked about 2.2 s ago and the second about 1.2 s
        // ago, so only the first is due. One more second brings the second car to 2.2 s. A single
        // shared timer would miss one of them.
        w.Seconds(1.2);
        Assert.False(carA.ActiveInHierarchy, "the first car is hidden two seconds after its kick");
        Assert.True(carB.ActiveInHierarchy);
        w.Seconds(1.0);
        Assert.False(carB.ActiveInHierarchy, "the second car too, though kicked before the first was hidden");
    }

    [Fact]
    public void Outside_kick_mode_or_through_a_shallow_collider_a_kick_blows_up_nothing()
    {
        using var w = new CombatFixture();
        var blasts = Controller(w);
        var car = Car("Car", new Vector3(0f, 0f, 0f));
        var foot = Foot(w, new Vector3(0f, -5f, 0f));

        // The same foot and door as a working kick, with only the mode switched off.
        BasicBehaviour.kick_mode = false;
        Kick(w, foot, car);
        BasicBehaviour.kick_mode = true;
        // Straight into the root's own collider: fewer than three parents above it.
        foot.Transform.Position = car.Transform.Position + new Vector3(0f, 0.6f, 0f);
        // The root box is 1.2 m high, so its top face is 0.6 m above the car's position, right
        // where the foot's centre now is. The foot overlaps the root there and is too far sideways
        // to touch the door.
        w.Steps(3);

        Assert.Empty(blasts);
        Assert.True(car.ActiveInHierarchy);
    }

    // ---- pieces ------------------------------------------------------------------------------

    /// <summary>A blast like the level's templates carry, going off at once.</summary>
    private static MyExplosion Blast(Vector3 at, float radius = 5f, int heroDamage = 35)
    {
        // Radius, delay and damage are set before this scope closes on return. With a delay of 0
        // the blast goes off in the steps the caller runs next.
        using var wiring = EngineObject.BeginWiring();
        var go = new GameObject("blast");
        go.Transform.Position = at;
        var blast = go.AddComponent<MyExplosion>();
        blast.Radius = radius;
        blast.ExplosionDelay = 0f;
        blast.HeroDamage = heroDamage;
        return blast;
    }

    /// <summary>
    /// A dynamic body, left non-kinematic so that a blast can throw it; size is the full length of
    /// the box along each axis.
    /// </summary>
    private static Rigidbody Crate(Vector3 at, Vector3 size)
    {
        var go = new GameObject("crate");
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2f;
        go.AddComponent<BoxCollider>().Size = size;
        return body;
    }

    /// <summary>The level's explosion service with two effect templates that carry a blast each; the blasts made are listed.</summary>
    private static List<Vector3> Controller(CombatFixture w)
    {
        var holder = new GameObject("templates");
        // The holder is inactive, and a template is parented to it before it gets its MyExplosion,
        // so the templates themselves lie dormant and do not go off in the test.
        holder.SetActive(false);
        var templates = new GameObject?[2];
        for (int i = 0; i < 2; i++)
        {
            var t = new GameObject($"template{i}");
            t.Transform.SetParent(holder.Transform);
            t.AddComponent<MyExplosion>().Radius = 3f;
            templates[i] = t;
        }
        var controller = new GameObject("GameController") { Tag = "GameController" };
        var service = controller.AddComponent<Explosion_G_Controllers>();
        service.explosionparticles = templates;
        var made = new List<Vector3>();
        // Only the position is kept. The list is returned before any blast has happened, and tests
        // read it after stepping.
        service.Blasted += (_, at) => made.Add(at);
        w.Steps(1);
        return made;
    }

    /// <summary>
    /// The trigger's 0.6 m radius is why a hero moved from the mine's centre to 0.2 m beside it is
    /// still standing on it.
    /// </summary>
    private static GameObject Mine(Vector3 at)
    {
        var mine = new GameObject("Mine");
        mine.Transform.Position = at;
        var trigger = mine.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.6f;
        mine.AddComponent<GenomeCollisionDetector>();
        return mine;
    }

    /// <summary>A car as the traffic templates have it: the tagged root, and its parts three levels down.</summary>
    private static GameObject Car(string name, Vector3 at)
    {
        var car = new GameObject(name) { Tag = Kickcollidercontrols.CarTag };
        car.Transform.Position = at;
        var body = car.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        // The chain door, Body, Model, root puts three parents above the door's collider, the
        // depth a kick needs. Removing a level here would stop the kicks from counting.
        var model = new GameObject("Model").Transform;
        model.SetParent(car.Transform, worldPositionStays: false);
        var shell = new GameObject("Body").Transform;
        shell.SetParent(model, worldPositionStays: false);
        var door = new GameObject("door") { Tag = MyExplosion.CarPartTag };
        door.Transform.SetParent(shell, worldPositionStays: false);
        door.Transform.LocalPosition = new Vector3(1f, 0.8f, 0f);
        var c = door.AddComponent<BoxCollider>();
        c.Size = new Vector3(0.2f, 0.6f, 1.8f);
        c.IsTrigger = true;
        return car;
    }

    /// <summary>
    /// The rigidbody sits on the parent and the trigger on the child, so moving the returned kicker
    /// carries the foot along. Callers start it 5 m below the cars, out of reach.
    /// </summary>
    private static GameObject Foot(CombatFixture w, Vector3 at)
    {
        var kicker = new GameObject("Kicker");
        kicker.Transform.Position = at;
        kicker.AddComponent<Rigidbody>().IsKinematic = true;
        var foot = new GameObject("foot");
        foot.Transform.SetParent(kicker.Transform, worldPositionStays: false);
        var c = foot.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = 0.2f;
        foot.AddComponent<Kickcollidercontrols>();
        w.Steps(1);
        return kicker;
    }

    /// <summary>The foot into the car's door, then away again.</summary>
    private static void Kick(CombatFixture w, GameObject kicker, GameObject car)
    {
        // Relative to the car the door spans x 0.9 to 1.1 and y 0.5 to 1.1, so a 0.2 m foot at
        // (1.1, 0.8) overlaps it. The root box's nearest edge, at (0.9, 0.6), is 0.28 m away and
        // stays untouched.
        kicker.Transform.Position = car.Transform.Position + new Vector3(1.1f, 0.8f, 0f);
        w.Steps(2);
        // Taking the foot away and stepping ends the contact, so that a following call is a fresh
        // touch.
        kicker.Transform.Position = new Vector3(0f, -5f, 0f);
        w.Steps(2);
    }
}
