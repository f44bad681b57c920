namespace TitanEscape.Engine.UI;

/// <summary>A handler of a <see cref="UiEvent"/>, with the name of the operation it calls (as in "OnTapPause" or "ShowID(2)").</summary>
public readonly record struct UiListener(string Operation, Action Action);
