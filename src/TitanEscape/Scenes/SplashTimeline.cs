using TitanEscape.Engine.Core;
using TitanEscape.HouseAds;

namespace TitanEscape.Scenes;

/// <summary>The splash scene's timeline: calls the loader's hooks by name at their cue times (game seconds).</summary>
public sealed class SplashTimeline : Behaviour
{
    public Brudamorlocal? loader;
    public List<(string Operation, float Seconds)> cues = new();

    protected override void Start()
    {
        if (loader is null) return;
        foreach (var (operation, seconds) in cues) loader.Invoke(operation, seconds);
    }
}
