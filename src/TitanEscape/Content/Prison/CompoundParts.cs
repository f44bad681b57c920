using TitanEscape.Engine.Core;
using TitanEscape.Engine.Navigation;

namespace TitanEscape.Content.Prison;

/// <summary>What <see cref="CompoundBuilder.Build"/> made: the compound's root, its doors by name, the office building and the navigation mesh.</summary>
public sealed record CompoundParts(GameObject Root, IReadOnlyDictionary<string, PrisonDoor> Doors, GameObject Office, NavMesh NavMesh);
