using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;

namespace TitanEscape.Missions;

/// <summary>Goes up and down linearly between <see cref="min"/> and <see cref="max"/> in world y, at <see cref="speed"/>.</summary>
public sealed class MovementToY : Behaviour
{
    public float speed = 1f;
    public float min = -1f;
    public float max = 1f;

    protected override void Update()
    {
        var p = Transform.Position;
        p.Y = min + PingPong(Time.TimeSinceStart * speed, max - min);
        Transform.Position = p;
    }

    /// <summary>Runs 0 → <paramref name="length"/> → 0 as <paramref name="value"/> grows.</summary>
    public static float PingPong(float value, float length)
    {
        if (length <= 0f) return 0f;
        float m = value % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }
}
