using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.UI;

/// <summary>A dialog made by <see cref="GameUi.Dialog"/>: the object to show and hide, the card its contents go on, its title and its transition.</summary>
public sealed record GameDialog(GameObject Root, Transform Card, Text Title, PanelTransition Transition);
