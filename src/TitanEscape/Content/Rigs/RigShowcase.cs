using System.Numerics;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Content.Rigs;

/// <summary>
/// Lays out the clip set for a dev scene: one row per look, one figure per clip, each looping its clip in place.
/// Figures are named "Look/Clip".
/// </summary>
public static class RigShowcase
{
    public static IReadOnlyList<CharacterRig> Build(Vector3 origin, IReadOnlyList<SkeletonDescription> looks, float spacing = 2.2f)
    {
        var clips = BaseClips.Standard.All.ToList();
        var made = new List<CharacterRig>();
        var controller = BaseControllers.Showcase();
        float z = 0f;
        foreach (var look in looks)
        {
            float gap = spacing * look.Scale;
            for (int i = 0; i < clips.Count; i++)
            {
                var rig = RigBuilder.Build($"{look.Name}/{clips[i].Name}", look, new RigOptions
                {
                    Controller = controller, HitBoxes = false, HurtBoxes = false,
                    Position = origin + new Vector3(i * gap, 0f, z), Yaw = 180f,
                });
                rig.Animator.Play(clips[i].Name, 0, 0f);
                made.Add(rig);
            }
            z += spacing * 2f * look.Scale;
        }
        return made;
    }
}
