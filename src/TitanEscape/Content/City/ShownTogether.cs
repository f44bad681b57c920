using TitanEscape.Engine.Core;
using TitanEscape.Session;

namespace TitanEscape.Content.City;

/// <summary>
/// Keeps other objects hidden while <see cref="leader"/> is hidden. The rescue's display goes in a cut-scene, and the
/// level's own control layers (on another canvas) must go with it even when the level shows them meanwhile: Play
/// pressed as the intro starts, a resume from a pause taken in a cut-scene. When the leader comes back, so do the
/// ones it held, unless the level has ended by then. It watches from an object that stays active.
/// </summary>
public sealed class ShownTogether : Behaviour
{
    public GameObject? leader;
    public GameObject?[] linked = [];

    private bool[] _held = [];

    // After every Update (the level's shows and hides) and before the frame is drawn.
    protected override void LateUpdate()
    {
        if (leader is null || !leader) return;
        if (_held.Length != linked.Length) _held = new bool[linked.Length];
        bool leaderShown = leader.ActiveInHierarchy;
        for (int i = 0; i < linked.Length; i++)
        {
            if (linked[i] is not { } go || !go) continue;
            if (!leaderShown)
            {
                if (!go.ActiveSelf) continue;
                go.SetActive(false);
                _held[i] = true;
            }
            else if (_held[i])
            {
                _held[i] = false;
                if (!LevelProgress.IsDecided) go.SetActive(true);
            }
        }
    }
}
