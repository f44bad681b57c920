/*
 * Builds tweens and hands each one to the running engine's runner, which must exist before any
 * call here. The To overloads capture a start value through OnStart and interpolate linearly from
 * it to a fixed end. The scale and move helpers go through To, while rotation builds its own tween
 * because quaternions need Slerp. Transform helpers pass the transform as target, the key that
 * Kill takes.
 */
using System.Numerics;
using TitanEscape.Engine.Core;

namespace TitanEscape.Engine.Tweening;

/// <summary>Makes tweens on the running engine: values by getter/setter, transforms, sequences.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use, so no runner is cached across engines.
    /// </summary>
    private static TweenRunner Runner => GameEngine.Require().Tweens;

    /// <summary>Animates a float from its value when the tween starts (after any delay) to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration, object? target = null)
    {
        // Shared by both lambdas: OnStart fills it before the setter reads it. From 2 to 10, t =
        // 0.25 sets 4.
        float start = default;
        return Runner.Add(new Tween(duration, t => set(start + (end - start) * t), target).OnStart(() => start = get()));
    }

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null)
    {
        Vector2 start = default;
        return Runner.Add(new Tween(duration, t => set(start + (end - start) * t), target).OnStart(() => start = get()));
    }

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null)
    {
        Vector3 start = default;
        return Runner.Add(new Tween(duration, t => set(start + (end - start) * t), target).OnStart(() => start = get()));
    }

    public static Tween To(Func<Vector4> get, Action<Vector4> set, Vector4 end, float duration, object? target = null)
    {
        Vector4 start = default;
        return Runner.Add(new Tween(duration, t => set(start + (end - start) * t), target).OnStart(() => start = get()));
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>.</summary>
    public static Tween DelayedCall(float seconds, Action action) => Runner.Add(new Tween(seconds, null, null).OnComplete(action));

    /// <summary>
    /// The cast relies on Add returning the instance it was given.
    /// </summary>
    public static TweenSequence Sequence() => (TweenSequence)Runner.Add(new TweenSequence());

    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    /// <summary>
    /// Uniform scale: 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        To(() => t.Position, v => t.Position = v, end, duration, t);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    public static Tween DoRotate(this Transform t, Vector3 endEuler, float duration)
    {
        var start = t.LocalRotation;
        // Converted once here, so the end rotation is fixed at the call, unlike start, which is
        // read again when the tween starts.
        var end = MathUtil.FromEuler(endEuler);
        // Slerp takes the shorter arc, so a 270-degree turn runs 90 degrees the other way.
        return Runner.Add(new Tween(duration, x => t.LocalRotation = Quaternion.Slerp(start, end, x), t).OnStart(() => start = t.LocalRotation));
    }
}
