/*
 * Steps the scenery movers through short stretches of engine time and checks where they are and
 * when they turn. The Mover helper places a fresh object and adds the component under test, after
 * which the engine alone moves it. A mover's min changes sign at each turn, so the tests read it
 * to tell which leg it is on. The sprite-sheet and ping-pong arithmetic is checked directly,
 * without frames.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Runtime;
using TitanEscape.Missions;

namespace TitanEscape.Tests.Missions;

/// <summary>The scenery movers, stepped on a bare engine at 60 frames a second.</summary>
public sealed class SceneryMoversTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { Seed = 1 });

    public void Dispose() => _engine.Dispose();

    private T Mover<T>(Vector3 at) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        // Placed before the component is added, so the mover finds its object already in position.
        go.Transform.Position = at;
        return go.AddComponent<T>();
    }

    [Fact]
    public void Movers_of_one_kind_keep_their_own_phase_so_many_of_them_move_no_faster_than_one()
    {
        var movers = Enumerable.Range(0, 4).Select(i => Mover<MovementToX>(new Vector3(0f, 0f, i))).ToList();
        _engine.RunFrames(1);
        float start = movers[0].min;

        _engine.RunSeconds(0.25);
        // A leg lasts a third of a second whatever the number of movers: none has turned yet.
        Assert.All(movers, m => Assert.Equal(start, m.min));
        Assert.All(movers, m => Assert.InRange(m.Transform.Position.X, 0.3f, 0.8f));
        // This brings the total to just over 0.4 s, past the first turn at a third of a second and
        // short of the second at two thirds, so the sign has changed exactly once.
        _engine.RunSeconds(0.15);
        Assert.All(movers, m => Assert.Equal(-start, m.min));
    }

    [Fact]
    public void The_z_movers_take_half_a_second_a_leg()
    {
        var mover = Mover<MovementToZ1>(Vector3.Zero);
        // 0.45 s is just before the turn at half a second, and the next 0.1 s passes it.
        _engine.RunSeconds(0.45);
        Assert.Equal(-1f, mover.min);
        _engine.RunSeconds(0.1);
        Assert.Equal(1f, mover.min);
    }

    [Fact]
    public void The_laser_blocker_from_the_middle_goes_to_plus_four_then_back_toward_minus_four()
    {
        var blocker = Mover<LaserBeamBlockerScript>(Vector3.Zero);
        float highest = float.MinValue, lowest = float.MaxValue;
        // The 90 frames are 1.5 s. The first 30 look for the peak near 4 and the other 60 for the
        // low point; the limits of 4.2 allow for a step that ends slightly past the mark.
        for (int i = 0; i < 90; i++)
        {
            _engine.RunFrames(1);
            float x = blocker.Transform.Position.X;
            if (i < 30) highest = MathF.Max(highest, x);
            else lowest = MathF.Min(lowest, x);
        }
        Assert.InRange(highest, 4f, 4.2f);
        Assert.InRange(lowest, -4.2f, -3.5f);
    }

    /// <summary>
    /// At 10 cells a second on a 4 by 4 sheet, 0.35 s is cell 3, so x is 0.75, and 0.4 s is cell 4,
    /// which wraps to 0 when the total is 4. With a total of 0, cell 5 does not wrap: column 1, row
    /// 1, and y falls from 0.75 to 0.5 because rows count from the top.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 0f, 0.75f)]
    [InlineData(0.1f, 4, 0.25f, 0.75f)]
    [InlineData(0.35f, 4, 0.75f, 0.75f)]
    [InlineData(0.4f, 4, 0f, 0.75f)]
    [InlineData(0.5f, -1, 0f, 0.75f)]
    [InlineData(0.5f, 0, 0.25f, 0.5f)]
    public void The_sprite_sheet_shows_the_cell_of_the_moment(float time, int totalCells, float x, float y)
    {
        var (scale, offset) = AnimatedMaterial.Cell(time, 4, 4, 0, 0, totalCells, 10f);
        Assert.Equal(new Vector2(0.25f), scale);
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
    }

    /// <summary>
    /// With length 2, 2.5 has gone 0.5 back from the top and gives 1.5, and 4 is a full round trip.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Ping_pong_runs_up_and_back_down(float value, float length, float expected) =>
        Assert.Equal(expected, MovementToY.PingPong(value, length), 4);

    [Fact]
    public void The_key_spins_at_its_rate_about_its_own_up_axis()
    {
        var key = Mover<Keyrotate>(Vector3.Zero);
        key.RotationSpeed = 90f;
        _engine.RunSeconds(0.5);
        Assert.Equal(45f, key.Transform.EulerAngles.Y, 0);
    }
}
