using System.Numerics;

namespace TitanEscape.Desktop.Dump;

/// <summary>The game-specific parts of a state dump, read from the game and its platform layers.</summary>
public interface IGameProbe
{
    int MissionIndex { get; }
    IReadOnlyList<string> ActiveCanvasObjectNames();
    IReadOnlyList<(string Name, string Text)> CanvasTexts();

    /// <summary>Every active canvas text with what it draws (the language setting may show it otherwise).</summary>
    IReadOnlyList<(string Name, string Text, string Shown)> ShownTexts();

    /// <summary>The player's options by name, as whole numbers (choices, percentages, 0 or 1).</summary>
    IReadOnlyList<(string Name, int Value)> Options();
    IReadOnlyList<(string Name, string Param)> HostCommands();
    IReadOnlyList<(string Sdk, string Event)> AnalyticsEvents();
    IReadOnlyList<string> OpenedUrls();

    /// <summary>Every call the game made on an ad network, with the network's answer.</summary>
    IReadOnlyList<Platform.AdNetworks.AdNetworkCall> AdNetworkCalls();

    /// <summary>The object tagged "Player": world position and current base-layer state name.</summary>
    (Vector3 Position, string State)? Player();
}
