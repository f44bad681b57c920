using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Privacy;

/// <summary>
/// The host's privacy text, asked for on every <see cref="show"/> and shown in a scroll view from its top. A reply
/// of "-1" (the host has none) or an empty reply keeps the text shown before; the panel opens either way.
/// </summary>
public sealed class JPPDetails : Behaviour
{
    public const string NoText = "-1";

    public Text? contetText;
    public GameObject? View;
    public ScrollRect? scrollView;

    public void show() => ClientIdeSystem.Control(ClientIde.YsclVal, (string text) =>
    {
        if (text != NoText && !string.IsNullOrEmpty(text) && contetText is { } t && t) t.Value = text;
        else Debug.Log("JPPDetails: the host sent no privacy text; the previous one stays");
        if (View is { } v && v) v.SetActive(true);
        if (scrollView is { } s && s) s.VerticalNormalizedPosition = 1f;
    });

    public void hide()
    {
        if (View is { } v && v) v.SetActive(false);
    }
}
