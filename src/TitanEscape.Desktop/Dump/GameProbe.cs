/*
 * Answers the state dump's questions about the running game by asking the UI query, options,
 * bootstrap, analytics and ad network code for the engine it was given. It keeps no copy, so each
 * call reads the game as it stands then. StateDump.Build is the caller that turns the answers into
 * JSON.
 */
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Desktop.Dump;

/// <summary>Reads the dump's game-specific parts from the running game.</summary>
internal sealed class GameProbe(GameEngine engine) : IGameProbe
{
    /// <summary>
    /// Read from a static, not through the engine held here.
    /// </summary>
    public int MissionIndex => Keys.GlobalScripts.CurrLevelIndex;
    public IReadOnlyList<string> ActiveCanvasObjectNames() => Engine.UI.UiQuery.ActiveCanvasObjectNames(engine);
    public IReadOnlyList<(string Name, string Text)> CanvasTexts() => Engine.UI.UiQuery.ActiveTexts(engine);
    public IReadOnlyList<(string Name, string Text, string Shown)> ShownTexts() => Engine.UI.UiQuery.ShownTexts(engine);

    public IReadOnlyList<(string Name, int Value)> Options()
    {
        // The enum supplies the list, so a newly added OptionId shows up in the dump by itself.
        var options = TitanEscape.Options.GameOptions.Of(engine);
        return [.. Enum.GetValues<TitanEscape.Options.OptionId>().Select(id => (id.ToString(), options.Get(id)))];
    }
    public IReadOnlyList<(string Name, string Param)> HostCommands() =>
        Platform.GameBootstrap.HostCommands(engine).Select(h => (h.Name, h.Param)).ToList();
    public IReadOnlyList<(string Sdk, string Event)> AnalyticsEvents() => Platform.Analytics.GameAnalytics.DumpEntries(engine);
    public IReadOnlyList<string> OpenedUrls() => Platform.GameBootstrap.OpenedUrls(engine);
    public IReadOnlyList<Platform.AdNetworks.AdNetworkCall> AdNetworkCalls() => Platform.AdNetworks.AdNetworks.For(engine).Calls;

    public (Vector3 Position, string State)? Player()
    {
        // The first active match wins; an inactive player counts as none and gives null.
        var player = engine.World.Objects.FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == "Player");
        if (player is null) return null;
        var animator = player.GetComponentInChildren<Engine.Animation.Animator>();
        // A player without an animator still reports its position, with an empty state name.
        return (player.Transform.Position, animator?.CurrentStateName ?? "");
    }
}
