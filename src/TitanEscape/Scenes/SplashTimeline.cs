using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.HouseAds;

namespace TitanEscape.Scenes;

/// <summary>
/// The splash scene's timeline: calls the loader's hooks by name at their cue times (game seconds). Escape, Enter,
/// Space or a click skip to the menu once the loader's own work is done.
/// </summary>
public sealed class SplashTimeline : Behaviour
{
    public Brudamorlocal? loader;
    public List<(string Operation, float Seconds)> cues = new();

    protected override void Start()
    {
        if (loader is null) return;
        foreach (var (operation, seconds) in cues) loader.Invoke(operation, seconds);
    }

    private static readonly KeyCode[] SkipKeys = [KeyCode.Escape, KeyCode.Return, KeyCode.Space, KeyCode.Mouse0, KeyCode.GamepadSouth];

    protected override void Update()
    {
        if (loader is null || !loader || _skipped) return;
        var input = GameEngine.Require().Input;
        foreach (var key in SkipKeys)
            if (input.GetKeyDown(key))
            {
                _skipped = loader.SkipToMenu();
                return;
            }
    }

    private bool _skipped;
}
