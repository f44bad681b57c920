using TitanEscape.Engine;

namespace TitanEscape.Keys;

/// <summary>The little state that outlives a scene but not the run.</summary>
public static class GlobalScripts
{
    private static readonly EngineScoped<int> _currLevelIndex = new(0);

    /// <summary>Index of the mission being played in "Scene_KR4", from 0. Not saved: a new run starts at 0.</summary>
    public static int CurrLevelIndex
    {
        get => _currLevelIndex.Value;
        set => _currLevelIndex.Value = value;
    }
}
