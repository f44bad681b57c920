/*
 * Assembles two kinds of armed enemy as complete object trees and returns the handles a caller
 * needs. Both builders use the same helpers in turn: Rig makes the body, Gun the weapon with a
 * child named "muzzle", Launcher the firing part on that weapon, and Health the sound, bar and
 * health component. Launcher has to follow Gun because it looks the muzzle up by name. The
 * builders differ in the behaviour they attach, and only the officer gets a navigation agent and,
 * if given one, a route.
 */
using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;
using TitanEscape.Keys;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Builds the armed guards as a level editor would: the rig in its look with the shooters' state machine, a
/// kinematic body with hurt boxes, the gun in the right hand with its launcher, muzzle flash and shot, the
/// shooter health with a bar over the head, and for the officer a navigation agent and his patrol route.
/// </summary>
public static class ShooterFactory
{
    /// <summary>
    /// Made on first use and shared by the guns' parts, so changing this material at run time
    /// recolours every gun that uses it.
    /// </summary>
    private static readonly Lazy<Material> Gunmetal = new(() => new Material("gunmetal", Color.FromHex("#23262B")));
    private static readonly Lazy<Material> Stock = new(() => new Material("gunstock", Color.FromHex("#5A3E28")));

    /// <summary>What the factory made.</summary>
    public sealed record Made(GameObject Shooter, ShooterHealth Health, WeaponLauncher Gun, GameObject BarFrame);

    /// <summary>The rifleman at his post (the watchtower): he turns to the hero and fires while he is within 20 m.</summary>
    public static Made TowerRifleman(string name, Transform parent, Vector3 at, float yaw, GameObject hero, Transform bars, HazardEffects.Templates fx)
    {
        var rig = Rig(name, ShooterLook.Rifleman, parent, at, yaw);
        // Without a right-hand bone the gun hangs on the root: the build still succeeds, but the
        // gun then ignores the arm's animation.
        var rifle = Gun("rifle", rig.Rig.GetBone(HumanBone.HandR) ?? rig.Root.Transform, longGun: true);
        var launcher = Launcher(rifle, rig.Root, hero, fx.RifleShot, HazardTuning.RifleRate, HazardTuning.RifleSpread, HazardSounds.Rifle);
        var post = rig.Root.AddComponent<EnemyShoot>();
        post.Target = hero;
        post.anim = rig.Animator;
        post.shoot = rifle.GameObject;
        post.WeaponLists = [rifle.GameObject];
        var (health, frame) = Health(name, rig.Root, hero, bars);
        return new Made(rig.Root, health, launcher, frame);
    }

    /// <summary>The officer: walks <paramref name="route"/> until the hero comes near, then follows him and fires from a few metres.</summary>
    public static Made Officer(string name, Transform parent, Vector3 at, float yaw, IReadOnlyList<Vector3> route, GameObject hero, Transform bars, HazardEffects.Templates fx)
    {
        var rig = Rig(name, ShooterLook.Officer, parent, at, yaw);
        // An extra node between hand and pistol, so the weapon can be shown or hidden without
        // touching the pistol's own active flag.
        var holder = new GameObject("GunHolder").Transform;
        holder.SetParent(rig.Rig.GetBone(HumanBone.HandR) ?? rig.Root.Transform, worldPositionStays: false);
        var pistol = Gun("Weaponshoot", holder, longGun: false);
        // The officer starts with the gun out of sight. The launcher is still added to the pistol
        // below, inside the inactive branch.
        holder.GameObject.SetActive(false);
        var launcher = Launcher(pistol, rig.Root, hero, fx.PistolShot, HazardTuning.PistolRate, HazardTuning.PistolSpread, HazardSounds.Pistol);

        var agent = rig.Root.AddComponent<NavMeshAgent>();
        agent.Speed = HazardTuning.OfficerSpeed;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 300f;
        agent.Radius = 0.45f;
        // The same range goes to stopdistance below, so the agent and the behaviour agree on where
        // he halts; change them together.
        agent.StoppingDistance = HazardTuning.OfficerFireRange;

        // An empty route leaves him without a patrol, while a null one throws here.
        if (route.Count > 0) PatrolRoute.Add(name, parent, rig, agent, route);

        var officer = rig.Root.AddComponent<ShooterControler>();
        officer.Target = hero;
        officer.Weaponshoot = pistol.GameObject;
        officer.navAgent = agent;
        officer.max_followdistance = HazardTuning.OfficerFollow;
        officer.stopdistance = HazardTuning.OfficerFireRange;
        var (health, frame) = Health(name, rig.Root, hero, bars);
        return new Made(rig.Root, health, launcher, frame);
    }

    /// <summary>
    /// Shared by both shooters. Each call creates its own state machine, and the rifleman's also
    /// takes the officer's speed, which only sets where walk and run sit in the "speed" blend. Hit
    /// boxes are off and hurt boxes on: the body can be struck but has no striking boxes of its
    /// own.
    /// </summary>
    private static CharacterRig Rig(string name, SkeletonDescription look, Transform parent, Vector3 at, float yaw)
    {
        var rig = RigBuilder.Build(name, look, new RigOptions
        {
            Controller = ShooterAnimatorController.Create(HazardTuning.OfficerSpeed),
            HitBoxes = false,
            HurtBoxes = true,
            Layer = GameLayers.Enemy,
            Tag = "Enemy",
            Parent = parent,
            Position = at,
            Yaw = yaw,
        });
        // Uses the guard's capsule constants, so a change to the guard's size reaches the shooters
        // too.
        KinematicBody.Add(rig.Root, GuardFactory.CapsuleRadius, GuardFactory.CapsuleHeight);
        return rig;
    }

    /// <summary>A gun held in the hand, its barrel along the hand (the hand's −y), with a muzzle at the barrel's end.</summary>
    private static Transform Gun(string name, Transform hand, bool longGun)
    {
        var gun = new GameObject(name).Transform;
        gun.SetParent(hand, worldPositionStays: false);
        gun.LocalPosition = new Vector3(0f, -0.07f, 0.02f);
        // The parts below are laid out along the gun's +z; this quarter turn about x carries +z
        // onto the hand's −y.
        gun.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        float barrel = longGun ? 0.75f : 0.22f;
        // The barrel runs from z = −0.05 to barrel − 0.05, which is 0.70 for the rifle and 0.17
        // for the pistol. The muzzle, at barrel − 0.03, therefore lies 0.02 in front of its end.
        Part("barrel", gun, new Vector3(0f, 0.03f, barrel / 2f - 0.05f), new Vector3(0.05f, 0.06f, barrel), Gunmetal.Value);
        Part("grip", gun, new Vector3(0f, -0.06f, -0.02f), new Vector3(0.045f, 0.12f, 0.06f), longGun ? Stock.Value : Gunmetal.Value);
        if (longGun) Part("stock", gun, new Vector3(0f, 0f, -0.22f), new Vector3(0.06f, 0.1f, 0.3f), Stock.Value);
        var muzzle = new GameObject("muzzle").Transform;
        muzzle.SetParent(gun, worldPositionStays: false);
        muzzle.LocalPosition = new Vector3(0f, 0.03f, barrel - 0.03f);
        return gun;
    }

    /// <summary>
    /// Aims at the hero's transform rather than a fixed point, and names the shooter's root as
    /// owner, not the gun. Rate, spread, shot and sound vary by weapon; the shot speed is common to
    /// both.
    /// </summary>
    private static WeaponLauncher Launcher(Transform gun, GameObject owner, GameObject hero, GameObject shot, float rate, float spread, AudioClip sound)
    {
        // The name must match the child made in Gun; the "!" only silences the compiler and does
        // not check for a missing muzzle.
        var muzzle = gun.Find("muzzle")!;
        var (flash, light) = HazardEffects.MuzzleFlash(muzzle);
        var launcher = gun.GameObject.AddComponent<WeaponLauncher>();
        launcher.projectile = shot;
        launcher.muzzle = muzzle;
        launcher.speed = HazardTuning.ShotSpeed;
        launcher.fireRate = rate;
        launcher.spread = spread;
        launcher.aimAt = hero.Transform;
        launcher.owner = owner;
        launcher.muzzleFlash = flash;
        launcher.flashLight = light;
        launcher.shotSound = sound;
        return launcher;
    }

    /// <summary>
    /// The bar is created under the shared bars parent and is given the shooter's transform, so it
    /// is not part of the shooter's own tree; that is why its frame is returned separately. The
    /// audio source holds the smack, while the grunt goes to the health component.
    /// </summary>
    private static (ShooterHealth Health, GameObject Frame) Health(string name, GameObject shooter, GameObject hero, Transform bars)
    {
        var audio = shooter.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        audio.Clip = PrisonSounds.Smack;
        var (frame, fill) = GuardFactory.Bar(name, bars, shooter.Transform);
        fill.FillAmount = 1f;
        var health = shooter.AddComponent<ShooterHealth>();
        health.HealthBar = fill;
        health.Target = hero;
        health.clips = [PrisonSounds.Grunt];
        return (health, frame);
    }

    private static void Part(string name, Transform parent, Vector3 at, Vector3 size, Material m)
    {
        var r = MeshRenderer.Create(name, MeshFactory.BevelledBox(size, 0.01f), m, parent);
        r.Transform.LocalPosition = at;
        r.CastShadows = false;
    }
}
