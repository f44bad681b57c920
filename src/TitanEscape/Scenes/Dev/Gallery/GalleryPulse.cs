/*
 * Counts down on the game clock and, at zero, sets off a burst with its optional flash and shake.
 * Emitter must be assigned before the first burst.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Scenes.Dev.Gallery;

/// <summary>Every <see cref="Interval"/> seconds fires a burst from its emitter, flashes its light and, if asked, shakes the view.</summary>
public sealed class GalleryPulse : Behaviour
{
    public ParticleEmitter Emitter = null!;
    public int Count = 60;
    public float Interval = 2.5f;
    public float FirstDelay = 0.5f;
    public Light? Flash;
    public float FlashIntensity = 4f;
    public bool Shake;

    private float _next;

    protected override void Start() => _next = FirstDelay;

    protected override void Update()
    {
        // Fades by three times the peak per second, so a flash lasts a third of a second.
        if (Flash is not null) Flash.Intensity = MathF.Max(0f, Flash.Intensity - FlashIntensity * 3f * Time.DeltaTime);
        _next -= Time.DeltaTime;
        if (_next > 0f) return;
        // Adding keeps the overshoot: -0.01 becomes 2.49, so the rhythm does not slip.
        _next += Interval;
        Emitter.Emit(Count);
        if (Flash is not null) Flash.Intensity = FlashIntensity;
        if (Shake) CameraShake.Shake(0.25f, 0.08f);
    }
}
