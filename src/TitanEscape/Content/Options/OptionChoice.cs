namespace TitanEscape.Content.Options;

/// <summary>One value an option row steps through, with what the row shows for it.</summary>
public readonly record struct OptionChoice(int Value, string Label);
