using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Rigs;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Content.Yard;

/// <summary>
/// Builds a gangster as a level editor would: the rig in his look with the duel state machine, limb hit boxes,
/// head and body colliders on the "Head" and "Body" layers, a kinematic body, a navigation agent with a follower
/// that walks him up to the hero, the enemy fighter with his bar, his hit sound and the hit-stop.
/// </summary>
public static class GangsterFactory
{
    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    /// <summary>
    /// Builds him at the top of the scene (strikes find a fighter by the tag of a struck part's root object, so he
    /// must be a root himself).
    /// </summary>
    public static GangsterParts Build(GangsterDesign design, Vector3 position, float yaw, Transform hero, GameObject playerBar, Image bar)
    {
        var rig = RigBuilder.Build(design.Name, design.Look, new RigOptions
        {
            Controller = GangsterAnimatorController.Create(design.Heavy ? YardTuning.HeavyAttackSpeed : YardTuning.AttackSpeed),
            HitBoxes = true,
            HurtBoxes = true,
            Layer = GameLayers.Enemy,
            Tag = "Enemy",
            Position = position,
            Yaw = yaw,
        });
        var root = rig.Root;
        float scale = design.Look.Scale;

        KinematicBody.Add(root, CapsuleRadius * scale, CapsuleHeight * scale);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = design.Heavy ? YardTuning.HeavyWalkSpeed : YardTuning.WalkSpeed;
        agent.Acceleration = 8f;
        agent.Radius = 0.4f;
        // The fighter keeps him facing the hero; the agent only carries him.
        agent.UpdateRotation = false;
        var reference = new GameObject(NavMeshMovementPoints.ReferencePointName).Transform;
        reference.SetParent(root.Transform, worldPositionStays: false);
        var walker = root.AddComponent<NavMeshMovement>();
        walker.agent = agent;
        walker.anim = rig.Animator;
        walker.MovingPoints = hero;
        walker.stopDistanceCode = YardTuning.StandOff + (scale - 1f) * 0.6f;
        // The agent stops there too, or it would creep on into the hero between the follower's steps.
        agent.StoppingDistance = walker.stopDistanceCode;

        var sound = root.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.Clip = YardSounds.Smack;

        var fighter = root.AddComponent<FighterEnemy>();
        fighter.hitBoxLeftHand = rig.Collider("hitBoxLeftHand");
        fighter.hitBoxLeftUpperHand = rig.Collider("hitBoxLeftUpperHand");
        fighter.hitBoxRightHand = rig.Collider("hitBoxRightHand");
        fighter.hitBoxRightUpperHand = rig.Collider("hitBoxRightUpperHand");
        fighter.hitBoxLeftLeg = rig.Collider("hitBoxLeftLeg");
        fighter.hitBoxLeftUpperLeg = rig.Collider("hitBoxLeftUpperLeg");
        fighter.hitBoxRightLeg = rig.Collider("hitBoxRightLeg");
        fighter.hitBoxRightUpperLeg = rig.Collider("hitBoxRightUpperLeg");
        fighter.playerHealth = playerBar;
        fighter.enemyHealth = bar;
        fighter.audio = sound;
        fighter.playHit = DuelFeel.Play;
        root.AddComponent<HitStop>().anim = rig.Animator;
        return new GangsterParts(root, fighter, design);
    }
}
