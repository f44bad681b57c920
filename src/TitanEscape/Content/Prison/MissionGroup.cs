/*
 * Turns a mission's data into scene objects and the ordered objective list that refers to them.
 * Guards, key, pad and placeholders hang under one group, which is switched off before anything is
 * added, so they stay inactive until the caller enables it. Key and pad are optional, and each
 * adds its objective only when the mission has one.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Keys;
using TitanEscape.Session;

namespace TitanEscape.Content.Prison;

/// <summary>
/// Builds one mission's group from its <see cref="PrisonMission"/>: the guards (facing the hero's start), the key,
/// the pad at its door or booth, the stand-ins of the pieces later missions add, the start point, and the
/// objective list: kill the guards, take the key, reach the pad.
/// </summary>
public static class MissionGroup
{
    public static MissionGroupParts Build(PrisonMission m, Transform parent, Transform hero, Transform barLayer, IReadOnlyDictionary<string, PrisonDoor> doors)
    {
        var group = new GameObject($"Enemyplayer{m.Index}");
        group.Transform.SetParent(parent);
        group.SetActive(false);

        // Parented beside the group, not inside it, so the start point does not depend on the
        // group being active.
        var start = new GameObject($"playerpos{m.Index}").Transform;
        start.SetParent(parent);
        start.Position = m.Start;
        start.EulerAngles = new Vector3(0f, m.StartYaw, 0f);

        var stats = PrisonTuning.Of(m.Index);
        var kill = new List<AssociatedObject>();
        for (int i = 0; i < m.Guards.Count; i++)
        {
            var place = m.Guards[i];
            var to = m.Start - place.At;
            // Atan2 takes X before Z because yaw 0 faces +Z: a start due +X of the guard gives 90
            // degrees, one due +Z gives 0.
            float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            var guard = GuardFactory.Build($"Guard{m.Index}_{i}", group.Transform, place, yaw, stats, hero, barLayer, m.Night ? InvaderLook.Of(i) : null);
            kill.Add(new AssociatedObject { AObject = guard.Guard });
        }
        foreach (var (name, at) in m.Placeholders)
        {
            var spot = new GameObject(name);
            spot.Transform.SetParent(group.Transform);
            spot.Transform.Position = at;
        }

        var objectives = new List<Objective> { new() { type = ObjectiveTypes.Kill, AsociatedObjects = kill.ToArray() } };
        if (m.Key is { } keyAt)
        {
            var key = PrisonPickups.Key($"Key{m.Index}", group.Transform, keyAt);
            objectives.Add(new Objective { type = ObjectiveTypes.Secure, AsociatedObjects = [new AssociatedObject { AObject = key.GameObject, DisableOnNext = true }] });
        }
        if (m.Checkpoint is { } padAt)
        {
            // The name's leading letters reach the player, since ObjectiveMarker cuts a label at
            // the first non-letter: "Door3" reads "Door".
            var pad = PrisonPickups.Checkpoint(m.Door is null ? $"Booth{m.Index}" : $"Door{m.Index}", group.Transform, padAt);
            objectives.Add(new Objective { type = ObjectiveTypes.Secure, AsociatedObjects = [new AssociatedObject { AObject = pad.GameObject, DisableOnNext = true }] });
            // Only the current level's mission links its pad, so other missions naming the same
            // door cannot overwrite it. A door name absent from the dictionary is skipped
            // silently.
            if (m.Door is { } door && m.Index == GlobalScripts.CurrLevelIndex && doors.TryGetValue(door, out var d)) d.checkpoint = pad;
        }
        return new MissionGroupParts(group, start, new Session.Level { All = objectives.ToArray() });
    }
}
