using System.Numerics;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Dump;

/// <summary>Reads the dump's game-specific parts from the running game.</summary>
internal sealed class GameProbe(GameEngine engine) : IGameProbe
{
    public int MissionIndex => 0;
    public IReadOnlyList<string> ActiveCanvasObjectNames() => [];
    public IReadOnlyList<(string Name, string Text)> CanvasTexts() => [];
    public IReadOnlyList<(string Name, string Param)> HostCommands() => [];
    public IReadOnlyList<(string Sdk, string Event)> AnalyticsEvents() => [];
    public IReadOnlyList<string> OpenedUrls() => [];

    public (Vector3 Position, string State)? Player()
    {
        var player = engine.World.Objects.FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == "Player");
        return player is null ? null : (player.Transform.Position, "");
    }
}
