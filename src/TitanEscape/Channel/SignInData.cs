using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// Optional look of one calendar day, set in the scene. Only <see cref="Bg"/> and <see cref="BgColor"/> are
/// applied to the tile; <see cref="Num"/> is the number the tile shows (the day's reward).
/// </summary>
public sealed class SignInData
{
    public Sprite? Bg;
    public Color BgColor;
    public Sprite? NowBg;
    public Color NowBgColor;
    public Sprite? TextBg;
    public Sprite? TigBg;
    public Sprite? ComBg;
    public Sprite? ComIcon;
    public int Num;
}
