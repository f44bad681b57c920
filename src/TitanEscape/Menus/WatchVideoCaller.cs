using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Session;

namespace TitanEscape.Menus;

/// <summary>
/// The free-cash button: asks the host for a rewarded video and, when it was watched to the end, pays
/// <see cref="rewardamount"/> cash and says so on <see cref="cointext"/>. A video not finished pays nothing.
/// </summary>
public sealed class WatchVideoCaller : Behaviour
{
    public const string VideoReason = "FreeCash";

    public Text? cointext;
    public int rewardamount;

    public void showvideo() =>
        ClientIdeSystem.Control(ClientIde.Video, VideoReason, true, (bool watched) =>
        {
            if (watched) increasetext(this, EventArgs.Empty);
            else Debug.Log("free-cash video not watched to the end; nothing paid");
        });

    /// <summary>The video's reward: pays the cash and shows it.</summary>
    public void increasetext(object? sender, EventArgs args)
    {
        _ = sender;
        _ = args;
        if (rewardamount <= 0) return;
        int balance = Cash.Add(rewardamount);
        if (cointext) cointext!.Value = $"+${rewardamount}  (CASH ${balance})";
    }
}
