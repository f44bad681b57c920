using System.Numerics;

namespace TitanEscape.Content.Prison;

/// <summary>
/// A door between zones, standing in a gap of a wall: <paramref name="AlongX"/> when the wall runs along x.
/// It is shut at the start of the missions <paramref name="ShutIn"/> names and open in the others; in its own
/// mission its checkpoint opens it.
/// </summary>
public sealed record CompoundDoor(string Name, Vector3 Centre, float Width, float Height, bool AlongX, Func<int, bool> ShutIn, bool Barred = false);
