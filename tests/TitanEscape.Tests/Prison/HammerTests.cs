/*
 * Plays mission 4 with the hero moved to two places: onto the hammer, to see that touching it
 * enables his PickHammer and shows the held one, then before the main gate, where holding W walks
 * him into it. The order matters, as the gate is expected to open by the hammer taken first.
 */
using System.Numerics;
using TitanEscape.Content.Prison;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Physics;
using TitanEscape.Hazards;

namespace TitanEscape.Tests.Prison;

/// <summary>The hammer: taken by walking into it, it swings at a gate the hero walks into and breaks it open.</summary>
public sealed class HammerTests
{
    [Fact]
    public void The_hammer_taken_breaks_the_main_gate_open_when_the_hero_walks_into_it()
    {
        using var f = new PrisonFixture(4);
        f.Play();
        var gate = f.Engine.World.Objects.Select(o => o.GetComponent<PrisonDoor>()).First(d => d is not null && d.Name == "MainGate")!;
        var carrier = f.Hero.GetComponent<PickHammer>()!;
        Assert.False(gate.open);
        Assert.False(carrier.Enabled);

        // The spot is nullable by mission, so this throws if mission 4 has no hammer.
        Put(f, HazardLayout.HammerSpot(4)!.Value);
        f.Frames(10);
        Assert.True(carrier.Enabled, "walking into the hammer takes it");
        Assert.True(f.Active("HeldHammer"));

        Put(f, new Vector3(0f, 0f, -27.6f), yaw: 180f);
        f.Hold(KeyCode.W);
        f.Seconds(3);
        f.Release(KeyCode.W);

        Assert.True(gate.open, "the gate the hammer struck opens");
    }

    /// <summary>
    /// Sets the body and the transform together so that physics and scene agree on the position,
    /// and gives the orbit camera the same yaw, so that hero and view face one way when W is held.
    /// </summary>
    private static void Put(PrisonFixture f, Vector3 at, float yaw = 0f)
    {
        var body = f.Hero.GetComponent<Rigidbody>()!;
        body.Position = at;
        f.Hero.Transform.Position = at;
        f.Hero.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        if (f.Engine.World.Objects.Select(o => o.GetComponent<TitanEscape.Combat.ThirdPersonOrbitCam>()).FirstOrDefault(c => c is not null) is { } cam) cam.angleH = yaw;
    }
}
