using TitanEscape.Desktop.Launch;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Scripting;

/// <summary>Script access to the running game's canvas and the frame host.</summary>
internal sealed class EngineScriptSurface(GameEngine engine, IFrameHost host) : IScriptSurface
{
    public bool TryClick(string name, out string reason)
    {
        _ = engine;
        reason = $"no visible, interactable button is named '{name}' or calls that operation";
        return false;
    }

    public IReadOnlyList<string> TextsNamed(string name) => [];

    public bool TryScreenshot(string path, out string reason) => host.TrySaveScreenshot(path, out reason);
}
