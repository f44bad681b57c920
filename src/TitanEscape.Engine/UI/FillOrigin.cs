namespace TitanEscape.Engine.UI;

/// <summary>
/// Where a fill starts: for horizontal fills Left or Right, for vertical ones Bottom or Top, and for radial fills the
/// edge the sweep starts from (Bottom, Right, Top or Left).
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
