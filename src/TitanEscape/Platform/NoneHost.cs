namespace TitanEscape.Platform;

/// <summary>No host: the bridge has already logged the command, and nothing answers.</summary>
public sealed class NoneHost : IHostApplication
{
    public string Kind => "none";

    public void Send(string name, string parameter) { }

    public void Dispose() { }
}
