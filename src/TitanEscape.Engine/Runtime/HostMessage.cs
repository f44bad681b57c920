namespace TitanEscape.Engine.Runtime;

/// <summary>A message from the host application: call <paramref name="Method"/> on the object named <paramref name="Target"/> with one argument (a text, or a list of texts).</summary>
public sealed record HostMessage(string Target, string Method, object? Argument);
