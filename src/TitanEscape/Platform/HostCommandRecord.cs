namespace TitanEscape.Platform;

/// <summary>One command the game sent to its host: the command name and its text parameter.</summary>
public sealed record HostCommandRecord(string Name, string Param);
