/*
 * Tests the rescue's trigger volumes and guide arrow without loading the city, on a bare engine
 * with physics and one tagged player. The constructor parks the player far from the origin, each
 * test builds its volumes there, and Move brings the player in so that the enter and exit events
 * come from real physics steps. Results are read from the Firechecker flag, the objects' state and
 * the engine's log.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Physics;
using TitanEscape.Engine.Runtime;
using TitanEscape.Missions;
using TitanEscape.Physics;

namespace TitanEscape.Tests.Missions;

/// <summary>The fire zones, the destination markers and the guide arrow in a tiny world of their own.</summary>
public sealed class RescueHelperTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });
    private readonly JitterPhysics _physics;
    private readonly GameObject _player;

    public RescueHelperTests()
    {
        _physics = JitterPhysics.Install(_engine);
        // The engine is made current before the first GameObject is created, since objects made
        // with new are given no engine of their own.
        _engine.MakeCurrent();
        _player = new GameObject("Player") { Tag = "Player" };
        var body = _player.AddComponent<Rigidbody>();
        // Without gravity the player stays at the height Move gives it, as there is no floor here.
        body.UseGravity = false;
        _player.AddComponent<CapsuleCollider>().Height = 1.8f;
        Move(new Vector3(0f, 0f, -20f));
    }

    public void Dispose()
    {
        _physics.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Sets transform and body alike, then runs a tenth of a second so that trigger events arrive
    /// before the caller asserts.
    /// </summary>
    private void Move(Vector3 at)
    {
        _player.Transform.Position = at;
        _player.GetComponent<Rigidbody>()!.Position = at;
        _engine.RunSeconds(0.1);
    }

    private static GameObject Volume(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return go;
    }

    [Fact]
    public void Overlapping_fire_zones_keep_the_flag_while_the_hero_is_in_either()
    {
        // The zones span x from -3.5 to 0.5 and from -0.5 to 3.5. Going from 0 to 3 leaves A while
        // still inside B, where a flag simply cleared on every exit would wrongly drop.
        Volume("zoneA", new Vector3(-1.5f, 0f, 0f), new Vector3(4f, 4f, 4f)).AddComponent<Firechecker>();
        Volume("zoneB", new Vector3(1.5f, 0f, 0f), new Vector3(4f, 4f, 4f)).AddComponent<Firechecker>();

        // (where the hero stands, the flag): A only, both, B only (having left A), neither
        foreach (var (x, inside) in new[] { (-3f, true), (0f, true), (3f, true), (8f, false) })
        {
            Move(new Vector3(x, 0f, 0f));
            Assert.True(Firechecker.Firecheck == inside, $"at x {x} the hero is {(inside ? "in a zone" : "in no zone")}");
        }
    }

    [Fact]
    public void A_marker_with_no_rescue_to_tell_is_skipped_and_still_fires_once()
    {
        var marker = Volume("marker", Vector3.Zero, new Vector3(3f, 4f, 3f));
        marker.AddComponent<DestinationPicker>();

        // No object here is tagged GameController, so the marker finds nobody to tell. It must
        // still switch itself off, with a warning and no error.
        Move(Vector3.Zero);

        Assert.False(marker.ActiveSelf);
        Assert.Contains(_engine.LogLines, l => l.Level == LogLevel.Warning && l.Message == DestinationPicker.NoControllerLine);
        Assert.DoesNotContain(_engine.LogLines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_arrow_keeps_its_heading_when_its_target_is_missing_or_gone()
    {
        var arrow = new GameObject("Arrow").AddComponent<TargetPod>();
        var target = new GameObject("goal");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        arrow.setarowtarget(target);
        _engine.RunFrames(1);
        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Transform.Forward) < 1e-3f, "the arrow should point at its target");

        // Two ways to lose a target are tried in turn, a destroyed object and then null. In both
        // the arrow must keep facing along +X.
        GameObject.Destroy(target);
        _engine.RunFrames(2);
        arrow.setarowtarget(null);
        _engine.RunFrames(2);

        Assert.True(Vector3.Distance(Vector3.UnitX, arrow.Transform.Forward) < 1e-3f);
        Assert.DoesNotContain(_engine.LogLines, l => l.Level == LogLevel.Error);
    }
}
