namespace TitanEscape.Content.City;

/// <summary>One way a track can play: its keys and cues, used when <see cref="When"/> holds as the track starts (null: always).</summary>
public sealed record TrackTake(IReadOnlyList<TrackKey> Keys, IReadOnlyList<TrackCue> Cues, Func<bool>? When = null);
