using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Content.Prison;

/// <summary>
/// The hero of the prison: the chosen hero with his camera and screen, plus his integer health (the HUD's bar),
/// hit boxes on his head and chest, and the damage his punches and kicks carry.
/// </summary>
public static class PrisonHero
{
    public static HeroParts Spawn(Vector3 at, float yaw, Image healthBar)
    {
        var hero = HeroFactory.Spawn(at, new HeroSpawnOptions { Clips = HeroClipSet.Standard, LevelSound = LevelSoundBank.LevelMusic });
        var go = hero.Hero;
        // Facing the mission's way before anything wakes, so the orbit camera starts behind him.
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // Over the right shoulder, a little higher and further back: the guard he fights stays in view.
        hero.Camera.pivotOffset = new Vector3(0f, 1.1f, 0f);
        hero.Camera.camOffset = new Vector3(0.7f, 0.9f, -3.4f);
        var health = go.AddComponent<HealthManager>();
        health.HealthBar = healthBar;
        health.EnemyTag = "Hit";
        health.playHit = HitFeel.Play;
        health.clips = [PrisonSounds.Grunt];
        health.gunhitclips = [PrisonSounds.Fall];
        foreach (var box in new[] { "bodyHitbox", "headHitbox" })
            if (hero.Rig.GetComponentsInChildren<Collider>(true).FirstOrDefault(c => c.Name == box) is { } c)
                c.GameObject.AddComponent<HitBoxEnemy>().parentobj = go;
        // The whole torso as one box too, as the guards have: a blow a little to the side still lands.
        var torso = new GameObject("BodyBox") { Layer = GameLayers.Body };
        torso.Transform.SetParent(go.Transform, worldPositionStays: false);
        var trunk = torso.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.3f;
        trunk.Height = 1.1f;
        trunk.Center = new Vector3(0f, 1.15f, 0f);
        trunk.IsTrigger = true;
        torso.AddComponent<HitBoxEnemy>().parentobj = go;
        for (int i = 0; i < hero.Controller.p_hitcol.Length; i++)
            if (hero.Controller.p_hitcol[i] is { } limb)
                limb.AddComponent<damageGiver>().DamageToGive = i % 2 == 0 ? PrisonTuning.HeroKickDamage : PrisonTuning.HeroPunchDamage;
        return hero;
    }
}
