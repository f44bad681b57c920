namespace TitanEscape.Desktop.Scripting;

/// <summary>What a play script reaches beyond the engine's input: canvas buttons and texts, and screenshots.</summary>
public interface IScriptSurface
{
    /// <summary>Presses the visible, interactable button named <paramref name="name"/> (or whose click calls that operation); false with a reason otherwise.</summary>
    bool TryClick(string name, out string reason);

    /// <summary>The texts shown by active canvas texts with this object name.</summary>
    IReadOnlyList<string> TextsNamed(string name);

    /// <summary>The state dump as it would be written now (see <c>--dump-state</c>).</summary>
    System.Text.Json.Nodes.JsonObject State();

    /// <summary>Saves a screenshot after the coming frame; false with a reason where there is no window.</summary>
    bool TryScreenshot(string path, out string reason);
}
