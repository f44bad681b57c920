using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Settings;

namespace TitanEscape.Engine.Runtime;

/// <summary>How an engine instance is set up. Everything has a usable default for tests.</summary>
public sealed class EngineOptions
{
    /// <summary>The scenes the engine can load.</summary>
    public Scenes.SceneBuildTable BuildTable { get; init; } = new();

    /// <summary>Where settings live (an in-memory store by default).</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>Where log lines go; by default only a memory sink (see <see cref="GameEngine.LogLines"/>).</summary>
    public Logger? Logger { get; init; }

    /// <summary>Folders for streaming assets and persistent data.</summary>
    public AppPaths? Paths { get; init; }

    /// <summary>Seed of the engine's random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Frame delta used by <see cref="GameEngine.RunFrames"/> and deterministic runs, seconds.</summary>
    public double FixedFrameDelta { get; init; } = 1.0 / 60.0;
}
