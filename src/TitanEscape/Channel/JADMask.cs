using TitanEscape.Engine.Core;

namespace TitanEscape.Channel;

/// <summary>The publisher's mask. It starts hidden, and the host's <c>abMask</c> hides it again, whatever its text.</summary>
public sealed class JADMask : Behaviour
{
    public GameObject? View;

    protected override void Start() => View?.SetActive(false);

    public void Show(string text)
    {
        _ = text;
        View?.SetActive(false);
    }
}
