using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Options;

namespace TitanEscape.Menus;

/// <summary>A short notice on a menu screen: shown with a text, it hides itself a few seconds later (real time).</summary>
public sealed class MenuNotice : Behaviour
{
    public const float Seconds = 2.5f;

    public Text? text;

    private float _hideAt;

    /// <summary>Shows <paramref name="message"/> for <see cref="Seconds"/>.</summary>
    public void Show(string message)
    {
        if (text) text!.Value = message;
        _hideAt = Time.UnscaledTime + Seconds;
        GameObject.SetActive(true);
        Subtitles.Show(message);
    }

    protected override void Update()
    {
        if (Time.UnscaledTime >= _hideAt) GameObject.SetActive(false);
    }
}
