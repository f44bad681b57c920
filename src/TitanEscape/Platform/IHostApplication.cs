namespace TitanEscape.Platform;

/// <summary>
/// The application that hosts the game (a publisher's shell on phones; a stand-in on the desktop). Commands
/// go out by name with one text parameter; answers come back later as host messages to the receiver object.
/// </summary>
public interface IHostApplication : IDisposable
{
    /// <summary>"none", "demo" or "tcp".</summary>
    string Kind { get; }

    /// <summary>Delivers one command. Never waits for an answer and never throws.</summary>
    void Send(string name, string parameter);
}
