namespace TitanEscape.Engine.UI;

/// <summary>Border widths in pixels of the source picture (9-slice borders) or of a layout.</summary>
public readonly record struct UiInsets(float Left, float Bottom, float Right, float Top)
{
    public static UiInsets Uniform(float all) => new(all, all, all, all);
    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
