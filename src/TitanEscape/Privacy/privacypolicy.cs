using TitanEscape.Engine.Core;

namespace TitanEscape.Privacy;

#pragma warning disable CS8981 // the panel keeps its lower-case name
/// <summary>A privacy text panel opened and closed inside a scene: its scroll view and close button, and the button that opens it.</summary>
public sealed class privacypolicy : Behaviour
{
    public GameObject? scrollview;
    public GameObject? crossbt;
    public GameObject? privacyButton;

    public void OnPrivacyButtonClicked() => Show(true);

    public void OnExitButtonClicked() => Show(false);

    private void Show(bool open)
    {
        if (scrollview is { } s && s) s.SetActive(open);
        if (crossbt is { } c && c) c.SetActive(open);
        if (privacyButton is { } b && b) b.SetActive(!open);
    }
}
