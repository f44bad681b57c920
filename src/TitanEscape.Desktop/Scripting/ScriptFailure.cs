namespace TitanEscape.Desktop.Scripting;

/// <summary>A failed expectation or click: the line and why. The process exits with code 3.</summary>
public sealed record ScriptFailure(ScriptCommand Command, string Reason)
{
    public override string ToString() => $"script line {Command.Line} failed: {Command.Text} — {Reason}";
}
