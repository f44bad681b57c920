/*
 * Carries a snapshot of the channel settings, which ClientIdeMessage.callChannel builds from its
 * stored fields and passes to the oldest waiting callback; later host messages do not change an
 * object already handed out.
 */
namespace TitanEscape.Channel;

/// <summary>Channel settings as handed to a waiting request.</summary>
public sealed class ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn,
    bool showMail, bool showAdIcon, bool showLogout, bool showExit)
{
    public Channel initChannel { get; } = initChannel;
    public Platform platform { get; } = platform;
    public string mail { get; } = mail;
    public bool moreGames { get; } = moreGames;
    public bool ysclBtn { get; } = ysclBtn;
    public bool showMail { get; } = showMail;
    public bool showAdIcon { get; } = showAdIcon;
    public bool showLogout { get; } = showLogout;
    public bool showExit { get; } = showExit;
}
