using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>
/// Slides along one world axis from <see cref="min"/> to <see cref="max"/>, then swaps the two and comes back, a leg
/// taking 1 / <see cref="LegRate"/> seconds. Each mover keeps its own phase, so many movers of one kind keep the
/// speed of one.
/// </summary>
public abstract class PingPongMover : Behaviour
{
    public float min = -1f;
    public float max = 1f;

    /// <summary>Phase of the current leg, 0 … 1.</summary>
    public float t;

    /// <summary>Legs per second.</summary>
    protected abstract float LegRate { get; }

    /// <summary>Which world axis moves: 0 x, 2 z.</summary>
    protected abstract int Axis { get; }

    protected override void Update()
    {
        var p = Transform.Position;
        float value = min + (max - min) * t;
        if (Axis == 0) p.X = value;
        else p.Z = value;
        Transform.Position = p;
        t += LegRate * Time.DeltaTime;
        if (t > 1f)
        {
            (min, max) = (max, min);
            t = 0f;
        }
    }
}
