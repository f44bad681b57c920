using System.Numerics;

namespace TitanEscape.Content.City;

/// <summary>Where a cut-scene actor is at a moment of its track: world position and heading (degrees, 0 faces +Z), and its pitch and roll.</summary>
public readonly record struct TrackKey(float Time, Vector3 Position, float Yaw, float Pitch = 0f, float Roll = 0f);
