using TitanEscape.Engine.Input;

namespace TitanEscape.Keys;

/// <summary>
/// One thing the player does with a key, as the keys page lists it: the input model's button of that
/// <see cref="Name"/>, its caption, its group and its default keys (keyboard or mouse, and gamepad).
/// <see cref="SharesKeysWith"/> names an action that may use the same key without it counting as a conflict
/// (they never apply at the same moment), and actions of different <see cref="Place"/>s never meet either.
/// <see cref="PadNote"/> is what the gamepad side reads while it has no button (the stick moves as well).
/// </summary>
public sealed record GameAction(string Name, string Caption, ActionGroup Group, KeyCode[] Defaults, string? SharesKeysWith = null,
    ActionPlace Place = ActionPlace.Everywhere, string? PadNote = null);
