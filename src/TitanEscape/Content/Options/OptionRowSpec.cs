using TitanEscape.Options;

namespace TitanEscape.Content.Options;

/// <summary>
/// A row of the options screen: the option, its caption, the values it steps through (in order), a note beside it,
/// and whether a bar shows where the value sits (volumes, speeds).
/// </summary>
public sealed record OptionRowSpec(OptionId Id, string Caption, IReadOnlyList<OptionChoice> Choices, string Note = "", bool Bar = false);
