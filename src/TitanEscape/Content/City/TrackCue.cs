namespace TitanEscape.Content.City;

/// <summary>Something a cut-scene track does once, when its clock reaches <see cref="Time"/>.</summary>
public sealed record TrackCue(float Time, Action Act, string Name);
