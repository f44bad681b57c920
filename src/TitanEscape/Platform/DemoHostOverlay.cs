using TitanEscape.Engine.Core;

namespace TitanEscape.Platform;

// TODO: draw these on the canvas model once it lands; until then they answer at once.
public sealed class DemoHostOverlay : Behaviour
{
    public static DemoHostOverlay Require()
    {
        var existing = GameObject.FindObjectOfType<DemoHostOverlay>(includeInactive: true);
        if (existing) return existing!;
        var go = new GameObject("DemoHostOverlay");
        DontDestroyOnLoad(go);
        return go.AddComponent<DemoHostOverlay>();
    }

    public void ShowVideo(string parameter, Action watched, Action skipped) => watched();
    public void ShowToast(string text) { }
    public void ShowQuitConfirm(Action quit) { }
    public void ShowPolicy(string text) { }
}
