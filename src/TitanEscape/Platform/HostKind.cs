namespace TitanEscape.Platform;

/// <summary>Which stand-in plays the host application.</summary>
public enum HostKind
{
    None,
    Demo,
    Tcp,
}
