using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Content.Heroes;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Rendering;
using TitanEscape.Hazards;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Lays the shooters, props, traps and blasts into the prison: the level's explosion service on the
/// "GameController" object, the hero's kicking feet, hammer and knife, the loose props, the gates the hammer
/// breaks, and the running mission's own pieces at the spots its table names (the watchtower rifleman, the officer,
/// the mines, the patrol car, the night wave's drop point) with its lasers.
/// </summary>
public static class PrisonHazards
{
    /// <summary>What the prison scene hands over.</summary>
    public sealed record Site(
        int Mission, GameObject Controller, HeroParts Hero, CompoundParts Compound, IReadOnlyList<GameObject?> Groups,
        Transform Bars, PrisonPalette Palette, Session.MissionController_KR4 Setup);

    /// <summary>The gates a swung hammer breaks open.</summary>
    public static readonly string[] HammerGates = ["InnerGate", "MainGate"];

    public static HazardEffects.Templates Build(Site site)
    {
        var fx = HazardEffects.Build(site.Compound.Root.Transform);
        var explosions = site.Controller.AddComponent<Explosion_G_Controllers>();
        explosions.explosionparticles = [fx.MineBlast, fx.CarBlast];
        explosions.explosion = HazardSounds.Blast;
        explosions.explosioncar = HazardSounds.CarBlast;

        ArmFeet(site.Hero);
        if (PrisonMissions.Of(site.Mission)?.Night == true) CrowdFighting(site.Hero);
        HammerInHand(site);
        KnifeInHand(site);
        YardProps.Build(site.Compound.Root.Transform, site.Palette, fx.Splinters);

        if (PrisonMissions.Of(site.Mission) is { } plan && site.Groups[plan.Index] is { } group)
        {
            foreach (var (name, at) in plan.Placeholders)
            {
                // The spot keeps its place in the group; the piece built there takes its name.
                if (group.Transform.Find(name) is { } spot) spot.Name = name + "Spot";
                Place(name, at, group.Transform, site, fx);
            }
            MissionLasers(site.Mission, group.Transform);
        }
        if (site.Mission == Session.MissionController_KR4.BurningOfficeMission) BurningOffice.Dress(site.Setup, site.Hero.Hud?.Canvas);
        return fx;
    }

    private static void Place(string name, Vector3 at, Transform group, Site site, HazardEffects.Templates fx)
    {
        var hero = site.Hero.Hero;
        switch (name)
        {
            case "TowerShooter":
                var towards = hero.Transform.Position - at;
                ShooterFactory.TowerRifleman(name, group, at, MathF.Atan2(towards.X, towards.Z) * MathUtil.Rad2Deg, hero, site.Bars, fx);
                break;
            case "OfficerWithGun":
                ShooterFactory.Officer(name, group, at, 180f, HazardLayout.OfficerRoute, hero, site.Bars, fx);
                break;
            case "PatrolCar":
                KickableCar.Build(name, group, at, 90f);
                break;
            case "SkyDrop":
                NightWave.Build(site.Mission, at, group, fx.Holder.Transform, hero.Transform, site.Bars, fx);
                break;
            default:
                if (name.StartsWith("Mine", StringComparison.Ordinal)) MineFactory.Build(name, group, at);
                break;
        }
    }

    private static void MissionLasers(int mission, Transform group)
    {
        if (mission == Session.MissionController_KR4.BurningOfficeMission)
        {
            var t = HazardLayout.OfficeTrap;
            LaserRigs.Trap("OfficeLaserTrap", group, t.Emitter, t.Heading, t.Trip, t.TripSize);
        }
        if (mission == 5)
        {
            int i = 0;
            foreach (var (at, reach, yaw) in HazardLayout.GarageBlockers)
                LaserRigs.Blocker($"LaserBlocker{i++}", group, at, reach, yaw, HazardTuning.BlockerSpin * (i % 2 == 0 ? -1f : 1f));
        }
    }

    /// <summary>In the night waves a blow turns the hero to the invader beside him.</summary>
    private static void CrowdFighting(HeroParts hero)
    {
        var assist = hero.Hero.AddComponent<StrikeAssist>();
        assist.hero = hero.Controller;
        assist.cam = hero.Camera;
    }

    /// <summary>Both feet blow up a car they kick straight.</summary>
    private static void ArmFeet(HeroParts hero)
    {
        foreach (int i in new[] { 0, 2 })
            if (hero.Controller.p_hitcol[i] is { } foot) foot.AddComponent<Kickcollidercontrols>();
    }

    /// <summary>The hammer lying about: taking it puts a hammer in his hand that breaks the gates he walks into.</summary>
    private static void HammerInHand(Site site)
    {
        var hand = site.Hero.Rig.GetBone(HumanBone.HandR) ?? site.Hero.Hero.Transform;
        var held = new GameObject("HeldHammer");
        held.Transform.SetParent(hand, worldPositionStays: false);
        held.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        var handle = site.Palette.Renderer("handle", MeshFactory.Cylinder(0.035f, 0.75f, 8), CompoundMaterial.Wood, held.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var head = site.Palette.Renderer("head", MeshFactory.BevelledBox(new Vector3(0.34f, 0.16f, 0.16f), 0.02f), CompoundMaterial.Steel, held.Transform);
        head.Transform.LocalPosition = new Vector3(0f, -0.66f, 0f);
        var swing = held.AddComponent<RotationTween>();
        swing.by = new Vector3(-110f, 0f, 0f);
        swing.Enabled = false;
        held.SetActive(false);

        var carrier = site.Hero.Hero.AddComponent<PickHammer>();
        carrier.Hammer = held;
        carrier.Enabled = false;
        foreach (var gate in HammerGates)
            if (site.Compound.Doors.TryGetValue(gate, out var door) && door.slab is { } slab) slab.GameObject.Tag = PickHammer.GateTag;
        carrier.GateStruck += gate =>
        {
            foreach (var door in site.Compound.Doors.Values)
                if (door.slab?.GameObject == gate) door.Open();
        };

        if (site.Setup.hammer is not { } prop) return;
        if (HazardLayout.HammerSpot(site.Mission) is { } spot) prop.Transform.Position = spot;
        var pickup = Trigger(prop, 0.9f).AddComponent<PropPickup>();
        pickup.Taken += _ =>
        {
            carrier.Enabled = true;
            carrier.hammeron();
        };
    }

    /// <summary>The knife lying about: taking it puts it in his hand, and his punches bite harder.</summary>
    private static void KnifeInHand(Site site)
    {
        if (site.Setup.knife is not { } prop) return;
        var hand = site.Hero.Rig.GetBone(HumanBone.HandR) ?? site.Hero.Hero.Transform;
        var held = Instantiate(prop, hand);
        held.Name = "HeldKnife";
        held.Transform.LocalPosition = new Vector3(0f, -0.08f, 0.03f);
        held.Transform.LocalRotation = MathUtil.FromEuler(90f, 0f, 0f);
        held.SetActive(false);
        if (HazardLayout.KnifeSpot(site.Mission) is { } spot)
        {
            prop.Transform.Position = spot;
            prop.Transform.Rotation = MathUtil.FromEuler(0f, 35f, 0f);
        }
        var pickup = Trigger(prop, 0.8f).AddComponent<PropPickup>();
        var limbs = site.Hero.Controller.p_hitcol;
        pickup.Taken += _ =>
        {
            held.SetActive(true);
            for (int i = 1; i < limbs.Length; i += 2)
                if (limbs[i]?.GetComponent<damageGiver>() is { } giver) giver.DamageToGive += HazardTuning.KnifeBonus;
        };
    }

    private static GameObject Trigger(GameObject prop, float radius)
    {
        var trigger = prop.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        trigger.Center = new Vector3(0f, 0.6f, 0f);
        return prop;
    }

    private static GameObject Instantiate(GameObject template, Transform parent) => EngineObject.Instantiate(template, parent);
}
