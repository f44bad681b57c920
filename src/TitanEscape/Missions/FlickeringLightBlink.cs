using System.Collections;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Scheduling;

namespace TitanEscape.Missions;

/// <summary>
/// A blinking lamp ("Flickering light Blink" in the scenes; a class name cannot hold spaces): while
/// <see cref="flickering"/> is set, waits 1 s, brightens the light by 8, waits 1 s and puts it out.
/// </summary>
public sealed class FlickeringLightBlink : Behaviour
{
    public bool flickering = true;

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var light = GetComponent<Light>();
        while (flickering)
        {
            yield return new WaitForSeconds(1f);
            if (light is not null) light.Intensity += 8f;
            yield return new WaitForSeconds(1f);
            if (light is not null) light.Intensity = 0f;
        }
    }
}
