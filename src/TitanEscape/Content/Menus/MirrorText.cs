using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Content.Menus;

/// <summary>Copies another label into this one, inside a format ("{0}"), each time its panel opens and every frame after.</summary>
public sealed class MirrorText : Behaviour
{
    public Text? Source;
    public Text? Target;
    public string Format = "{0}";

    protected override void OnEnable() => Copy();

    protected override void Update() => Copy();

    private void Copy()
    {
        if (!Source || !Target) return;
        // Formatted again only when the source text or the format changed (asked every frame).
        var text = Source!.Value;
        if (ReferenceEquals(text, _copied) && ReferenceEquals(Format, _copiedFormat)) return;
        _copied = text;
        _copiedFormat = Format;
        Target!.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, text);
    }

    private string? _copied;
    private string? _copiedFormat;
}
