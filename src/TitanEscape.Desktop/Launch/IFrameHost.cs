using TitanEscape.Engine;

namespace TitanEscape.Desktop.Launch;

/// <summary>Where frames come from: a fixed-step headless clock or a real window.</summary>
public interface IFrameHost : IDisposable
{
    /// <summary>Polls devices into the engine's input and returns the real time since the last frame, seconds.</summary>
    double BeginFrame(GameEngine engine);

    /// <summary>True when the player closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Called after each frame (screenshots, frame statistics).</summary>
    void EndFrame(GameEngine engine);

    /// <summary>Saves a PNG of the last frame; false with a reason where nothing is drawn.</summary>
    bool TrySaveScreenshot(string path, out string reason);

    /// <summary>Writes the last frame's draw calls for the floor replay; false with a reason where nothing is drawn.</summary>
    bool TrySaveDrawList(string path, out string reason);

    /// <summary>Writes frame statistics as JSON, if this host collects them.</summary>
    void WriteBench(string path, IReadOnlyDictionary<string, double> startup);
}
