using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.UI;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Builds a prison guard as a level editor would: the rig in the guard's look with its state machine, a
/// kinematic body and capsule, hit boxes on the head, chest and hips, live fists that carry the mission's punch
/// damage, a navigation agent, the police fighter, the health manager with its "Hittransform" and a health bar
/// that follows him on screen, and a patrol route when he walks one. The guard starts inactive; his objective
/// wakes him.
/// </summary>
public static class GuardFactory
{
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    private static readonly ThemeColor BarColor = new(232, 72, 60);

    public static GuardParts Build(string name, Transform parent, GuardPlacement place, float yaw, GuardStats stats, Transform target, Transform barLayer,
        SkeletonDescription? look = null)
    {
        var rig = RigBuilder.Build(name, look ?? GuardLook.Guard, new RigOptions
        {
            Controller = GuardAnimatorController.Create(stats.Speed),
            HitBoxes = false,
            HurtBoxes = false,
            Layer = GameLayers.Enemy,
            Tag = "Enemy",
            Parent = parent,
            Position = place.At,
            Yaw = yaw,
        });
        var guard = rig.Root;
        guard.SetActive(false);

        KinematicBody.Add(guard, CapsuleRadius, CapsuleHeight);

        var hit = new GameObject("Hittransform").Transform;
        hit.SetParent(guard.Transform, worldPositionStays: false);
        hit.LocalPosition = new Vector3(0f, 0f, -PrisonTuning.KnockBack);

        HurtBoxes(guard, rig);

        var fists = new SphereCollider?[2];
        int f = 0;
        foreach (var bone in new[] { HumanBone.HandL, HumanBone.HandR })
        {
            var fist = new GameObject(bone == HumanBone.HandL ? "fistL" : "fistR") { Tag = "Hit", Layer = GameLayers.Enemy };
            fist.Transform.SetParent(rig.Rig.GetBone(bone), worldPositionStays: false);
            var sphere = fist.AddComponent<SphereCollider>();
            sphere.Radius = 0.17f;
            sphere.IsTrigger = true;
            sphere.Enabled = false;
            fist.AddComponent<damageGiver>().DamageToGive = stats.PunchDamage;
            fists[f++] = sphere;
        }

        var agent = guard.AddComponent<NavMeshAgent>();
        agent.Speed = stats.Speed;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 360f;
        agent.Radius = 0.4f;
        agent.StoppingDistance = PrisonTuning.GuardReach;

        var fighter = guard.AddComponent<FightingPed>();
        fighter.navAgent = agent;
        fighter.Target = target;
        fighter.enemycol = fists;
        fighter.punchRate = stats.PunchRate;
        fighter.max_followdistance = stats.FollowDistance;
        fighter.stopdistance = PrisonTuning.GuardReach;

        var (frame, fill) = Bar(name, barLayer, guard.Transform);
        var health = guard.AddComponent<HealthManager>();
        health.HP = stats.HP;
        health.EnemyTag = "Hit";
        health.HealthBar = fill;
        health.clips = [PrisonSounds.Grunt, PrisonSounds.Smack];
        health.gunhitclips = [PrisonSounds.Fall];

        if (place.Patrol is { Count: > 0 } route) PatrolRoute.Add(name, parent, rig, agent, route);
        return new GuardParts(guard, fighter, health, frame);
    }

    /// <summary>
    /// Where blows land: the head, and the whole torso as one capsule as wide as the body, so a blow a little to
    /// the side of the chest still counts (a guard standing half a shoulder off the hero's line is hit).
    /// </summary>
    private static void HurtBoxes(GameObject guard, CharacterRig rig)
    {
        var head = new GameObject("HeadBox") { Layer = GameLayers.Head };
        head.Transform.SetParent(rig.Rig.GetBone(HumanBone.Head), worldPositionStays: false);
        head.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var skull = head.AddComponent<SphereCollider>();
        skull.Radius = 0.17f;
        skull.IsTrigger = true;
        head.AddComponent<HitBoxEnemy>().parentobj = guard;

        var torso = new GameObject("BodyBox") { Layer = GameLayers.Body };
        torso.Transform.SetParent(guard.Transform, worldPositionStays: false);
        var trunk = torso.AddComponent<CapsuleCollider>();
        trunk.Radius = TorsoRadius;
        trunk.Height = 1.1f;
        trunk.Center = new Vector3(0f, 1.15f, 0f);
        trunk.IsTrigger = true;
        torso.AddComponent<HitBoxEnemy>().parentobj = guard;
    }

    /// <summary>Radius of a guard's torso hit box, metres.</summary>
    public const float TorsoRadius = 0.36f;

    /// <summary>A small bar that floats over the guard's head; shown for a moment after each hit.</summary>
    public static (GameObject Frame, Image Fill) Bar(string name, Transform layer, Transform owner)
    {
        var frame = GameUi.Panel(name + "Bar", layer, GameTheme.Panel.WithAlpha(210), 6f);
        frame.RaycastTarget = false;
        frame.RectTransform.Pivot = new Vector2(0.5f, 0f);
        frame.RectTransform.SizeDelta = new Vector2(96f, 14f);
        var fill = PrisonHud.HealthFill(frame.Transform, BarColor, 4f, 2f);
        frame.GameObject.AddComponent<ScreenFollower>().target = owner;
        frame.GameObject.SetActive(false);
        return (frame.GameObject, fill);
    }
}
