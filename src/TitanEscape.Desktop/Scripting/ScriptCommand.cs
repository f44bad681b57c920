namespace TitanEscape.Desktop.Scripting;

/// <summary>One line of a play script: at <see cref="Time"/> seconds of unscaled time, do <see cref="Verb"/> with <see cref="Args"/>.</summary>
public sealed record ScriptCommand(int Line, double Time, string Verb, IReadOnlyList<string> Args, string Text)
{
    /// <summary>The arguments from index <paramref name="from"/> joined by single spaces (texts with spaces).</summary>
    public string Rest(int from) => string.Join(' ', Args.Skip(from));
}
