using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Hazards;

/// <summary>
/// The look of a blast once it is made: its emitters burst, its light flares and fades over <see cref="fade"/>
/// seconds, the view shakes when the camera is near, and the whole effect goes after <see cref="life"/> seconds.
/// </summary>
public sealed class BlastFlash : Behaviour
{
    public Light? flash;
    public float peak = 8f;
    public float fade = 0.6f;
    public float life = 5f;
    public float shakeSeconds = 0.4f;
    public float shakeMetres = 0.25f;

    /// <summary>The view shakes when the camera is nearer than this, metres.</summary>
    public float shakeReach = 30f;

    /// <summary>The emitters that burst, and how many particles each (by the same index).</summary>
    public ParticleEmitter?[] emitters = [];
    public int[] counts = [];

    private float _age;

    protected override void Start()
    {
        for (int i = 0; i < emitters.Length && i < counts.Length; i++)
            if (emitters[i] is { } emitter && emitter) emitter.Emit(counts[i]);
        if (flash is not null) flash.Intensity = peak;
        if (Camera.Main is { } cam && Vector3.Distance(cam.Transform.Position, Transform.Position) < shakeReach)
            CameraShake.Shake(shakeSeconds, shakeMetres);
        Destroy(GameObject, life);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (flash is not null) flash.Intensity = peak * MathF.Max(0f, 1f - _age / fade);
    }
}
