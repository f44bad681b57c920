namespace TitanEscape.Engine.UI;

/// <summary>
/// One entry of a canvas walk, in drawing order (back to front).
/// </summary>
/// <param name="Kind">What to draw.</param>
/// <param name="Element">The graphic, or the button or joystick whose hint to draw.</param>
/// <param name="Alpha">Product of the canvas group alphas above the element (0 … 1).</param>
/// <param name="Clip">Screen-pixel rectangle (top-left origin) the element is clipped to by masks above it; null for none.</param>
/// <param name="Interactable">False when a canvas group above turns interaction off.</param>
/// <param name="BlocksRaycasts">False when a canvas group above lets the pointer through.</param>
/// <param name="Canvas">The root canvas the element is drawn in.</param>
public readonly record struct UiDrawItem(UiDrawKind Kind, UiBehaviour Element, float Alpha, UiRect? Clip, bool Interactable, bool BlocksRaycasts, Canvas Canvas);
