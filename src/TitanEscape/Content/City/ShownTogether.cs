using TitanEscape.Engine.Core;

namespace TitanEscape.Content.City;

/// <summary>
/// Hides other objects with its own: as its object is hidden it hides <see cref="linked"/>, and as it is shown again
/// it brings back those that were showing. The rescue's display uses it for the level's own control layers, which
/// live on another canvas but must go with the rest of the controls during a cut-scene.
/// </summary>
public sealed class ShownTogether : Behaviour
{
    public GameObject?[] linked = [];

    private bool[] _wasShowing = [];

    protected override void OnDisable()
    {
        _wasShowing = new bool[linked.Length];
        for (int i = 0; i < linked.Length; i++)
        {
            if (linked[i] is not { } go || !go) continue;
            _wasShowing[i] = go.ActiveSelf;
            go.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < linked.Length && i < _wasShowing.Length; i++)
            if (_wasShowing[i] && linked[i] is { } go && go) go.SetActive(true);
        _wasShowing = [];
    }
}
