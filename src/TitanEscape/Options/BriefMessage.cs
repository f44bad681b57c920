using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Options;

/// <summary>Marks a message that shows for a moment ("Low stamina!", a warning): each time it shows, its text goes to the subtitles.</summary>
public sealed class BriefMessage : Behaviour
{
    protected override void OnEnable()
    {
        var text = GetComponent<Text>() ?? GetComponentInChildren<Text>();
        if (text is not null) Subtitles.Show(text.Value);
    }
}
