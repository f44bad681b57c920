/*
 * Turns button clicks into host commands sent through ClientIdeSystem.Control; the video and
 * channel commands also pass a callback that writes the answer into a label, while the others pass
 * none.
 */
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Scenes.Dev;

/// <summary>Buttons that send the host commands the demo host answers with overlays, and the answers it gets.</summary>
public sealed class HostDemoPanel : Behaviour
{
    /// <summary>
    /// Both labels may be null: the callbacks check first, so an answer without a label is dropped.
    /// </summary>
    public Text? videoResult;
    public Text? channelResult;

    public void OnShowVideo() => ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, (bool ok) =>
    {
        if (videoResult is not null) videoResult.Value = ok ? "Video watched" : "Video skipped";
    });

    public void OnShowToast() => ClientIdeSystem.Control(ClientIde.Toast, "已清除数据，即将退出游戏！");

    public void OnShowQuit() => ClientIdeSystem.Control(ClientIde.Quit);

    public void OnShowPolicy() => ClientIdeSystem.Control(ClientIde.Yscl);

    public void OnChannelInfo() => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) =>
    {
        if (channelResult is not null) channelResult.Value = $"{c.initChannel} / {c.platform} / {c.mail}";
    });
}
