using System.Numerics;

namespace TitanEscape.Content.Yard;

/// <summary>
/// Where things stand in the gang yard (metres, +Z north): the fenced yard, the warehouse along its north side
/// with the lit door the gangsters step out of, the ring of spectators' cars around the fighting ground, the
/// burning drums and the crowd. The hero starts at the south end facing the door.
/// </summary>
public static class YardLayout
{
    public const float HalfWidth = 13f;
    public const float HalfDepth = 11f;

    /// <summary>The warehouse's front wall (its door is in the middle of it).</summary>
    public const float WarehouseFront = HalfDepth;
    public const float WarehouseDepth = 9f;
    public const float WarehouseHeight = 8f;
    public const float DoorWidth = 5f;
    public const float DoorHeight = 4.4f;

    /// <summary>Radius of the chalk ring painted on the ground, and of the circle of cars around it.</summary>
    public const float RingRadius = 5.2f;
    public const float CarRadius = 9.2f;

    public static readonly Vector3 HeroStart = new(0f, 0f, -6.5f);

    /// <summary>Where each gangster steps into the light, in front of the door, facing south.</summary>
    public static readonly Vector3 GangsterEntry = new(0f, 0f, 8.6f);
    public const float GangsterYaw = 180f;

    /// <summary>The cars of the ring, by their bearing from the centre (degrees from north, clockwise); gaps face the door and the hero.</summary>
    public static readonly float[] CarBearings = [38f, 75f, 112f, 150f, 210f, 248f, 285f, 322f];

    public static readonly string[] CarColours = ["#B0242A", "#1E4E8C", "#E8E8E0", "#2A2A2E", "#D8A020", "#3C7A48", "#7A2A8C", "#C0C4CC"];

    /// <summary>Oil drums with fires, between the ring and the cars.</summary>
    public static readonly Vector3[] Drums = [new(-6.8f, 0f, 5.4f), new(6.8f, 0f, 5.4f), new(-7.4f, 0f, -4.6f), new(7.4f, 0f, -4.6f)];

    /// <summary>The crowd: standing spots between the cars, each watching the middle.</summary>
    public static readonly Vector3[] Spectators =
    [
        new(-4.2f, 0f, 9.3f), new(4.6f, 0f, 9.1f), new(-10.2f, 0f, 1.4f), new(10.3f, 0f, 2.2f),
        new(-9.6f, 0f, -3.4f), new(9.8f, 0f, -1.6f), new(-3.4f, 0f, -9.6f), new(3.8f, 0f, -9.4f),
    ];

    /// <summary>The point on the ring at <paramref name="bearing"/> degrees and <paramref name="radius"/> metres.</summary>
    public static Vector3 OnRing(float bearing, float radius)
    {
        float r = bearing * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * radius, 0f, MathF.Cos(r) * radius);
    }
}
