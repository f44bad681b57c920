/*
 * Tests the gunman at a post and the officer, from the shots they fire to the hits that fell them.
 * The helpers at the end build each shooter from a tagged body, a health component with a bar and,
 * for the post, a launcher fed by an inactive bullet template. Blows arrive in two ways: through
 * real colliders when the test is about who struck, or by calling Hit directly when it is about
 * counting. The hero's distance matters throughout, since hits count only while he is near.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.UI;
using TitanEscape.Hazards;

using TitanEscape.Tests.Combat;

namespace TitanEscape.Tests.Prison;

/// <summary>The shooters: their shots, their health bar's hits, their death.</summary>
public sealed class ShooterTests
{
    [Fact]
    public void A_shot_carries_the_name_the_hit_boxes_know_and_lands_on_the_heros_hit_box()
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, 8f), hp: 100);
        var (post, gun, _) = Post(w, hero.GameObject, new Vector3(0f, 0f, 0f));
        // Without spread the single shot flies straight at the hero, so the result does not hang
        // on chance.
        gun.spread = 0f;

        w.Seconds(1.5);

        Assert.Equal(1, gun.shots);
        // One bullet takes the 6 that its damage giver holds: 100 - 6 = 94.
        Assert.Equal(94, hero.hp);
        // A copy gets "(Clone)" after its template's name, and the hit boxes know bullets by that
        // full name. Renaming the template in Shot would break the match.
        Assert.Contains(HitBoxEnemy.BulletNames, n => n == "bullet_normal(Clone)");
    }

    [Fact]
    public void A_dead_shooter_stops_firing_at_once()
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, 10f), hp: 1000);
        var (post, gun, health) = Post(w, hero.GameObject, Vector3.Zero);
        w.Seconds(2.5);
        Assert.True(gun.shots > 0, "it fires while the hero is within 20 m");

        // Five hits are the number that fells him, and they count because the hero stands at 10 m,
        // inside the 15 m limit.
        for (int i = 0; i < 5; i++) health.Hit();
        // Read before another frame runs, so even one shot fired after the fifth hit fails the
        // test.
        int shots = gun.shots;
        w.Seconds(2.5);

        Assert.True(post.dead);
        Assert.Equal(shots, gun.shots);
    }

    [Fact]
    public void One_blow_through_several_armed_limbs_counts_once_and_the_shooters_own_or_an_allys_shots_none()
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, 1.2f), hp: 1000);
        var (post, _, health) = Post(w, hero.GameObject, Vector3.Zero, range: false);
        var fist = w.Fist(hero.GameObject, 10, "fist");
        var forearm = w.Fist(hero.GameObject, 10, "forearm");
        // Both limbs sit at one point inside the shooter's capsule, which spans 0 to 1.8 in
        // height. Arming them together makes two contacts out of one blow.
        fist.Transform.Position = forearm.Transform.Position = new Vector3(0f, 1.2f, 0.1f);

        fist.Enabled = forearm.Enabled = true;
        w.Steps(3);
        Assert.Equal(1, health.hits);

        // Disarmed before the shots are placed, so that only a shot could raise the count from
        // here on.
        fist.Enabled = forearm.Enabled = false;
        w.Steps(2);
        var ally = w.Character("Ally", "Enemy", new Vector3(3f, 0f, 0f), hp: 50);
        foreach (var owner in new[] { post.GameObject, ally.GameObject })
        {
            var shot = Shot(owner);
            // Puts the shot straight into the body. Two steps give the contact time to be
            // reported, and the step after Destroy clears it away before the next owner's shot.
            shot.Transform.Position = new Vector3(0f, 1.2f, 0f);
            w.Steps(2);
            EngineObject.Destroy(shot);
            w.Steps(1);
        }
        Assert.Equal(1, health.hits);
    }

    /// <summary>
    /// The limit is strict: 14.9 m counts and exactly 15 m does not.
    /// </summary>
    [Theory]
    [InlineData(14.9f, 1)]
    [InlineData(15f, 0)]
    public void A_hit_counts_only_while_the_hero_is_nearer_than_15_m(float heroDistance, int hits)
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, heroDistance), hp: 100);
        var (_, _, health) = Post(w, hero.GameObject, Vector3.Zero, range: false);

        health.Hit();

        Assert.Equal(hits, health.hits);
    }

    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(false, true, 5)]
    [InlineData(true, false, 5)]
    [InlineData(true, true, 1)]
    public void Five_hits_fell_a_shooter_and_a_giants_one_fells_an_officer(bool officer, bool giant, int hitsToFall)
    {
        using var w = new CombatFixture();
        var hero = w.Character("Hero", "Player", new Vector3(0f, 0f, 2f), hp: 100);
        var (shooter, health) = officer ? Officer(w, hero.GameObject) : Strip(Post(w, hero.GameObject, Vector3.Zero, range: false));
        // A static, so each case writes its own value, false included, before the first hit.
        GiantForm.Active = giant;

        int hits = 0;
        // The component reads as false once it is destroyed, which ends the loop at the felling
        // hit. The cap of 6 is one above the highest expected count, so a shooter who never falls
        // fails the comparison instead of hanging the test.
        while (health && hits < 6)
        {
            health.Hit();
            hits++;
            w.Steps(1);
        }

        Assert.Equal(hitsToFall, hits);
        Assert.True(officer ? shooter.GetComponent<ShooterControler>()!.dead : shooter.GetComponent<EnemyShoot>()!.dead);
        // Only the health component goes; the shooter object stays and carries the dead flag read
        // above.
        Assert.Null(shooter.GetComponent<ShooterHealth>());
    }

    // ---- pieces ------------------------------------------------------------------------------

    private static (GameObject, ShooterHealth) Strip((EnemyShoot Post, WeaponLauncher Gun, ShooterHealth Health) made) => (made.Post.GameObject, made.Health);

    /// <summary>A shooter at a post with a gun that fires at the hero's chest (or, without <paramref name="range"/>, no gun target in reach).</summary>
    private static (EnemyShoot Post, WeaponLauncher Gun, ShooterHealth Health) Post(CombatFixture w, GameObject hero, Vector3 at, bool range = true)
    {
        // The wiring scope stays open until the method returns, so the call to Health in the
        // return statement still runs inside it.
        using var wiring = EngineObject.BeginWiring();
        var shooter = Body("Shooter", at);
        var gun = new GameObject("rifle");
        gun.Transform.SetParent(shooter.Transform, worldPositionStays: false);
        gun.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.5f);
        var launcher = gun.AddComponent<WeaponLauncher>();
        launcher.projectile = Template();
        launcher.aimAt = hero.Transform;
        launcher.owner = shooter;
        launcher.fireRate = 0.8f;
        var post = shooter.AddComponent<EnemyShoot>();
        // Without a target the gun has nobody to fire at, but the health component still gets the
        // hero, so hits keep counting by his distance.
        post.Target = range ? hero : null;
        // The gun shown in the hand is not the launcher listed: the listed one lives on after death.
        var shown = new GameObject("gunModel");
        shown.Transform.SetParent(shooter.Transform, worldPositionStays: false);
        post.shoot = shown;
        post.WeaponLists = [gun];
        return (post, launcher, Health(shooter, hero));
    }

    private static (GameObject, ShooterHealth) Officer(CombatFixture w, GameObject hero)
    {
        using var wiring = EngineObject.BeginWiring();
        var shooter = Body("Officer", Vector3.Zero);
        shooter.AddComponent<ShooterControler>();
        return (shooter, Health(shooter, hero));
    }

    /// <summary>
    /// Kinematic, so physics does not push it or let it fall during a test. A centre at 0.9 with a
    /// height of 1.8 puts the capsule's foot at the object's origin.
    /// </summary>
    private static GameObject Body(string name, Vector3 at)
    {
        var shooter = new GameObject(name) { Tag = "Enemy" };
        shooter.Transform.Position = at;
        shooter.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = shooter.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        return shooter;
    }

    private static ShooterHealth Health(GameObject shooter, GameObject hero)
    {
        var frame = new GameObject("barFrame");
        var fill = UiObject.Create<Image>("HealthBar", frame.Transform);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 1f;
        var health = shooter.AddComponent<ShooterHealth>();
        health.HealthBar = fill;
        // This is the hero whose distance decides whether a hit counts.
        health.Target = hero;
        return health;
    }

    /// <summary>
    /// Kept under a switched-off holder, so the template itself never flies or hits. Projectile is
    /// added here and not in Shot, which leaves the shots a test places by hand lying where they
    /// are put.
    /// </summary>
    private static GameObject Template()
    {
        var holder = new GameObject("templates");
        holder.SetActive(false);
        var shot = Shot(null);
        shot.Transform.SetParent(holder.Transform);
        shot.AddComponent<Projectile>();
        return shot;
    }

    /// <summary>
    /// The owner tells whose shot it is, which is how a shooter's own or an ally's bullet can be
    /// left out of the count. The template has none.
    /// </summary>
    private static GameObject Shot(GameObject? owner)
    {
        var shot = new GameObject("bullet_normal") { Tag = "Hit" };
        var c = shot.AddComponent<SphereCollider>();
        c.Radius = 0.12f;
        c.IsTrigger = true;
        var giver = shot.AddComponent<damageGiver>();
        giver.DamageToGive = 6;
        giver.Owner = owner;
        return shot;
    }
}
