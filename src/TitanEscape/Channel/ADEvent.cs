using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The channel settings panel: the customer-service e-mail line and the more-games, privacy and log-out
/// buttons, each shown as the host's channel settings say. Log-out clears the player's saved data (the
/// settings store keeps the file before it as its backup), tells the host, and quits two seconds later.
/// </summary>
public sealed class ADEvent : Behaviour
{
    public const string LogoutToast = "已清除数据，即将退出游戏！";

    public GameObject? Email;
    public GameObject? MoreGame;
    public GameObject? YsclBtn;
    public GameObject? LogoutBtn;
    public bool StartCount;
    public float timer;
    public int CountNum = 2;

    protected override void Awake() => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj settings) => Apply(settings));

    protected override void Update()
    {
        if (!StartCount) return;
        // Real time: the panel may sit over a paused game.
        timer += Time.UnscaledDeltaTime;
        if (timer < CountNum) return;
        Debug.Log("123");
        StartCount = false;
        Application.Quit();
        timer = 0f;
    }

    public void More() => ClientIdeSystem.Control(ClientIde.MoreExciting);

    public void yinsi() => ClientIdeSystem.Control(ClientIde.Yscl);

    public void Logout()
    {
        if (StartCount) return; // already leaving
        // The toast says the data was cleared, so it is: the store's backup keeps the file as it was.
        Prefs.DeleteAll();
        Prefs.Save();
        Debug.Log("Log-out: the player's saved data was cleared (the settings backup holds the file before it)");
        ClientIdeSystem.Control(ClientIde.Logout);
        ClientIdeSystem.Control(ClientIde.Toast, LogoutToast);
        StartCount = true;
        timer = 0f;
    }

    private void Apply(ChannelObj settings)
    {
        if (!this) return;
        YsclBtn?.SetActive(settings.ysclBtn);
        MoreGame?.SetActive(settings.moreGames);
        LogoutBtn?.SetActive(settings.showLogout);
        Email?.SetActive(settings.showMail);
        if (Email?.GetComponent<Text>() is { } text) text.Value = "客服邮箱:" + OutsideText.ForLog(settings.mail, 120);
    }
}
