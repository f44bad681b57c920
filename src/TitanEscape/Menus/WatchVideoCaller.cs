using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Menus;

/// <summary>A video-reward caller that asks for nothing and credits nothing.</summary>
public sealed class WatchVideoCaller : Behaviour
{
    public Text? cointext;
    public int rewardamount;

    public void showvideo() { }

    public void increasetext(object? sender, EventArgs args) { }
}
