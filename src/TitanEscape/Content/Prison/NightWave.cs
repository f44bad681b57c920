using System.Numerics;
using TitanEscape.Combat;
using TitanEscape.Engine.Core;
using TitanEscape.Hazards;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>
/// A night wave's reinforcements: an invader template (built like the wave's own, kept inactive) and the spawner
/// that drops copies of it from the sky while few enemies stand. Each copy gets a health bar of its own and joins
/// the wave's kill objective, so every invader felled counts toward the fifteen.
/// </summary>
public static class NightWave
{
    public static Spawner Build(int mission, Vector3 dropPoint, Transform group, Transform templates, Transform hero, Transform bars, HazardEffects.Templates fx)
    {
        var stats = PrisonTuning.Of(mission);
        var made = GuardFactory.Build($"Invader{mission}", templates, new GuardPlacement(Vector3.Zero), 0f, stats, hero, bars, InvaderLook.Of(mission + 1));
        made.Guard.SetActive(true); // awake in the copies: the holder keeps the template itself asleep
        var drop = made.Guard.AddComponent<SkyDrop>();
        drop.landingFx = fx.LandingDust;
        made.Fighter.Enabled = false;
        if (made.Guard.GetComponent<Engine.Navigation.NavMeshAgent>() is { } agent) agent.Enabled = false;

        var source = new GameObject("SkyDrop");
        source.Transform.SetParent(group);
        source.Transform.Position = new Vector3(dropPoint.X, 0f, dropPoint.Z);
        var spawner = source.AddComponent<Spawner>();
        spawner.ObjectSpawn = made.Guard;
        spawner.ObjectCount = HazardTuning.WaveFloor;
        spawner.TimeSpawn = HazardTuning.WaveDropEvery;
        spawner.Radiun = HazardTuning.WaveScatter;
        spawner.ScaleUnit = HazardTuning.WaveScaleUnit;
        int n = 0;
        spawner.Spawned += copy => Join(copy, bars, n++);
        return spawner;
    }

    /// <summary>A dropped invader: its own bar, and a place in the current kill objective.</summary>
    private static void Join(GameObject copy, Transform bars, int n)
    {
        copy.Name = $"Drop{n}";
        if (copy.GetComponent<HealthManager>() is { } health)
        {
            var (_, fill) = GuardFactory.Bar(copy.Name, bars, copy.Transform);
            health.HealthBar = fill;
        }
        if (ObjectiveHandler_KR4.instance?.CurrentObjective is { type: ObjectiveTypes.Kill } kill)
            kill.AsociatedObjects = [.. kill.AsociatedObjects, new AssociatedObject { AObject = copy }];
    }
}
