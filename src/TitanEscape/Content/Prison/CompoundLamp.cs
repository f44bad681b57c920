using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>A ceiling or wall lamp: a warm point light and its fitting; some flicker, one blinks.</summary>
public sealed record CompoundLamp(Vector3 Position, float Range, float Intensity, LampKind Kind = LampKind.Steady);
