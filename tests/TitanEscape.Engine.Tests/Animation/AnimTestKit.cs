using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Animation;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Tweening;

namespace TitanEscape.Tests.Animation;

/// <summary>Engines, clips and controllers for animator tests.</summary>
internal static class AnimTestKit
{
    public static GameEngine Engine() => new(new EngineOptions { BuildTable = new SceneBuildTable(), Seed = 5 });

    /// <summary>A clip that turns the right upper arm from 0 to <paramref name="degrees"/> (pitch) over its length.</summary>
    public static AnimationClip Swing(string name, float length, float degrees, bool loop = false) =>
        new AnimationClip(name, length, loop)
            .Key(HumanBone.UpperArmR, 0f, Vector3.Zero, Ease.Linear)
            .Key(HumanBone.UpperArmR, length, new Vector3(degrees, 0f, 0f), Ease.Linear);

    /// <summary>A clip that walks at <paramref name="speed"/> m/s and holds the spine at <paramref name="lean"/> degrees.</summary>
    public static AnimationClip Gait(string name, float speed, float lean) =>
        new AnimationClip(name, 1f, loop: true) { RootVelocity = new Vector3(0f, 0f, speed) }
            .Key(HumanBone.Spine, 0f, new Vector3(lean, 0f, 0f));

    public static Animator Character(string name, AnimatorController controller, bool rig = false)
    {
        var go = new GameObject(name);
        if (rig) HumanoidRig.Build(go, new SkeletonDescription());
        var a = go.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    public static float Pitch(Quaternion q) => MathUtil.DeltaAngle(0f, MathUtil.ToEuler(q).X);
}

/// <summary>Collects animation event calls.</summary>
internal sealed class EventSink : Behaviour
{
    public readonly List<(string Name, int Frame, string Arg)> Calls = new();

    public void Footstep() => Calls.Add(("Footstep", TitanEscape.Engine.Timing.Time.FrameCount, ""));
    public void Strike(string arg) => Calls.Add(("Strike", TitanEscape.Engine.Timing.Time.FrameCount, arg));
}
