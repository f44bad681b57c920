namespace TitanEscape.Engine.Runtime;

/// <summary>A message from the host application: call <paramref name="Method"/> on the object named <paramref name="Target"/> with one argument (a text, or a list of texts).</summary>
public sealed record HostMessage(string Target, string Method, object? Argument)
{
    /// <summary>Characters an argument holds (a text, or the texts of a list), to bound what waits in memory.</summary>
    public static long ArgumentLength(object? argument) => argument switch
    {
        null => 0,
        string s => s.Length,
        IEnumerable<string> list => list.Sum(s => (long)(s?.Length ?? 0)),
        _ => 0,
    };
}
