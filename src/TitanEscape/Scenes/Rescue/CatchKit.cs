using TitanEscape.Content.City;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;

namespace TitanEscape.Scenes.Rescue;

/// <summary>The mid-air catches of the cut-scenes: the falling person leaves her track and rides in the double's arms.</summary>
public static class CatchKit
{
    /// <summary>A cue that puts <paramref name="faller"/> into <paramref name="anchor"/> (the double's arms) and both into their carry poses.</summary>
    public static TrackCue Catch(float time, GameObject faller, GameObject anchor, Animator catcher) => new(time, () =>
    {
        if (faller.GetComponent<CutsceneTrack>() is { } track) track.Enabled = false;
        faller.Transform.SetParent(anchor.Transform, worldPositionStays: false);
        faller.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        faller.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        faller.GetComponent<Animator>()?.SetTrigger("caught");
        catcher.SetTrigger("caught");
    }, "catch");
}
