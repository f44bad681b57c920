/*
 * Lets a script press buttons, read texts, take the state and save screenshots, by passing each
 * request to the engine's UI, a state dump or the frame host.
 */
using TitanEscape.Desktop.Launch;
using TitanEscape.Engine;
using TitanEscape.Engine.UI;

namespace TitanEscape.Desktop.Scripting;

/// <summary>Script access to the running game's canvas and the frame host.</summary>
internal sealed class EngineScriptSurface(GameEngine engine, IFrameHost host) : IScriptSurface
{
    /// <summary>
    /// Fails in two ways, each with a reason: no clickable of that name, where FindClickable
    /// supplies it, or a button that refuses the press.
    /// </summary>
    public bool TryClick(string name, out string reason)
    {
        var button = UiQuery.FindClickable(engine, name, out reason);
        if (button is null) return false;
        if (button.Press()) return true;
        reason = $"button '{button.GameObject.Name}' refused the press";
        return false;
    }

    public IReadOnlyList<string> TextsNamed(string name) => UiQuery.TextsNamed(engine, name);

    public System.Text.Json.Nodes.JsonObject State() => Dump.StateDump.Build(engine, GameWiring.CreateProbe(engine));

    public bool TryScreenshot(string path, out string reason) => host.TrySaveScreenshot(path, out reason);
}
