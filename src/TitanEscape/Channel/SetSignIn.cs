using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Channel;

/// <summary>The calendar's own listener of the sign-in event: it only logs the day signed.</summary>
public sealed class SetSignIn : Behaviour
{
    public void onShow(int value, bool isSignIn) =>
        Debug.Log("第 " + value + " 天" + (isSignIn ? "签到" : "补签") + "成功");
}
