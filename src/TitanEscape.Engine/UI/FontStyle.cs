/*
 * Offers two text weights; Normal is zero, hence the default.
 */
namespace TitanEscape.Engine.UI;

/// <summary>Text weight.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
