namespace TitanEscape.Channel;

/// <summary>The publisher kit's panel transitions.</summary>
public enum Jtran
{
    Fade = 0,
    Zoom = 1,
    Move = 2,
}
