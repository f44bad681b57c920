using System.Numerics;

namespace TitanEscape.Engine.Rendering;

/// <summary>
/// A short shake of the rendered view (hits, landings, explosions). Shakes move the drawn view only, not
/// the camera object. The game turns them off with <see cref="Enabled"/> (a comfort setting).
/// </summary>
public static class CameraShake
{
    /// <summary>False suppresses every shake of the running engine.</summary>
    public static bool Enabled
    {
        get => RenderWorld.Current.Shake.Enabled;
        set => RenderWorld.Current.Shake.Enabled = value;
    }

    /// <summary>Shakes the view for <paramref name="duration"/> seconds (real time) by up to <paramref name="magnitude"/> metres.</summary>
    public static void Shake(float duration = 0.2f, float magnitude = 0.12f)
    {
        var world = RenderWorld.Current;
        world.Shake.Start(world.UnscaledTime, duration, magnitude);
    }

    /// <summary>True while a shake runs.</summary>
    public static bool IsShaking
    {
        get { var world = RenderWorld.Current; return world.Shake.IsShaking(world.UnscaledTime); }
    }

    /// <summary>The current view offset in camera axes, metres.</summary>
    public static Vector3 CurrentOffset
    {
        get { var world = RenderWorld.Current; return world.Shake.Offset(world.UnscaledTime); }
    }
}
