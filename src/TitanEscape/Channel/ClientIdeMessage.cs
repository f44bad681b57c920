using System.Text.Json;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Logging;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Services;

namespace TitanEscape.Channel;

/// <summary>
/// The one receiver of host messages for the whole run. It keeps the callbacks that wait for an answer and
/// the last channel settings. The host calls its methods by name on the object named
/// <see cref="TitanEscape.Platform.HostProtocol.ReceiverObjectName"/>.
/// </summary>
public class ClientIdeMessage : Behaviour
{
    private static readonly EngineScoped<ClientIdeMessage?> _instance = new((ClientIdeMessage?)null);

    /// <summary>The waiting rewarded-video result; a new video request replaces it.</summary>
    public System.Action<bool>? Action;

    /// <summary>Waiting channel-settings requests, oldest first.</summary>
    public List<System.Action<ChannelObj>> ActionCh = new();

    /// <summary>The waiting privacy-text request.</summary>
    public System.Action<string>? ActionString;

    /// <summary>The waiting asset-bundle-path request.</summary>
    public System.Action<List<string>>? ActionAb;

    public Channel initChannel;
    public string mail = "";
    public bool moreGames;
    public bool ysclBtn;
    public bool showMail;
    public bool showAdIcon;
    public bool showLogout;
    public bool showExit;
    public Platform platform = Platform.Null;

    /// <summary>The receiver of this run, once one was created.</summary>
    public static ClientIdeMessage? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    protected override void Awake()
    {
        if (instance is { } existing && existing && existing != this)
        {
            Debug.Log("销毁自身");
            Destroy(GameObject);
            return;
        }
        Debug.Log("赋值自身instance");
        instance = this;
        DontDestroyOnLoad(GameObject);
        ResetSettings();
        ClientIdeSystem.Control(ClientIde.Ready, "");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A rewarded video was watched: answers the waiting callback with true (an empty text leaves it waiting).</summary>
    [HostMethod]
    public void callMsg(string msg)
    {
        Debug.Log("接收成功");
        if (string.IsNullOrEmpty(msg) || Action is null) return;
        var callback = Action;
        // Cleared first, so a callback that asks for the next video keeps its new slot.
        Action = null;
        callback(true);
    }

    /// <summary>A rewarded video failed or was skipped: answers the waiting callback with false.</summary>
    [HostMethod]
    public void callFail(string err)
    {
        Debug.Log("err：" + OutsideText.ForLog(err));
        if (Action is null) return;
        var callback = Action;
        Action = null;
        callback(false);
    }

    /// <summary>Channel settings from the host ("" keeps the stored ones); answers the oldest waiting request.</summary>
    [HostMethod]
    public void callChannel(string info)
    {
        if (string.IsNullOrEmpty(info)) Debug.Log("使用默认参数");
        else if (!ReadChannelSettings(info)) return;
        if (ActionCh.Count == 0) return;
        var callback = ActionCh[0];
        ActionCh.RemoveAt(0);
        callback(new ChannelObj(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit));
    }

    /// <summary>The privacy text from the host.</summary>
    [HostMethod]
    public void callYSVal(string value)
    {
        if (string.IsNullOrEmpty(value)) Debug.Log("没有接收到参数");
        if (ActionString is null) return;
        var callback = ActionString;
        ActionString = null;
        callback(value ?? "");
    }

    /// <summary>The asset-bundle paths from the host.</summary>
    [HostMethod]
    public void callAbPath(List<string> paths)
    {
        if (ActionAb is null) return;
        var callback = ActionAb;
        ActionAb = null;
        callback(paths ?? new List<string>());
    }

    // ---- native ads (the publisher canvas's panels) --------------------------------------------

    /// <summary>The publisher's mask: hidden whatever the text.</summary>
    [HostMethod]
    public void abMask(string text)
    {
        if (GameObject.FindObjectOfType<JADMask>(includeInactive: true) is { } mask) mask.Show(text ?? "");
    }

    /// <summary>A native ad for the full panel.</summary>
    [HostMethod]
    public void callNaviteData(string json)
    {
        Debug.Log("接受到调用命令================>");
        if (ReadNativeAd(json) is not { } record) { Debug.Log("原生加载失败"); return; }
        if (FullPanel() is { } panel) panel.showNativeAD(record);
        else Debug.Log("请添加广告预制体");
    }

    /// <summary>The host hides the full panel (no report).</summary>
    [HostMethod]
    public void hideNavite(string arg)
    {
        _ = arg;
        if (FullPanel() is { } panel) panel.onCallNativeClose();
        else Debug.Log("请添加广告预制体");
    }

    /// <summary>A native ad for the icon panel.</summary>
    [HostMethod]
    public void callIconNaviteData(string json)
    {
        if (ReadNativeAd(json) is not { } record) { Debug.Log("原生ICON加载失败"); return; }
        if (IconPanel() is { } panel) panel.showNativeAD(record);
        else Debug.Log("请添加广告预制体");
    }

    /// <summary>Shows the icon ad for exactly "true", hides it for anything else.</summary>
    [HostMethod]
    public void IconSetActive(string show)
    {
        if (IconPanel() is { } panel) panel.setIconShow(show == "true");
    }

    /// <summary>The host hides the icon panel (no report).</summary>
    [HostMethod]
    public void hideIconNavite(string arg)
    {
        _ = arg;
        if (IconPanel() is { } panel) panel.onCallNativeClose();
        else Debug.Log("请添加ICON广告预制体");
    }

    private static ADCanvasInfo? FullPanel() => GameObject.FindObjectOfType<ADCanvasInfo>(includeInactive: true);

    private static ADCanvasIconInfo? IconPanel() => GameObject.FindObjectOfType<ADCanvasIconInfo>(includeInactive: true);

    /// <summary>The host's native-ad JSON as a record, or null (with the reason logged) when it is not one.</summary>
    private static QRVNaviteAdData? ReadNativeAd(string json)
    {
        if (JsonRecords.TryFromJson<QRVNaviteAdData>(json, out var record, out var error)) return record;
        Debug.LogWarning("native ad: " + OutsideText.ForLog(error, 200));
        return null;
    }

    private void ResetSettings()
    {
        initChannel = Channel.Null;
        mail = "";
        moreGames = ysclBtn = showMail = showAdIcon = showLogout = showExit = false;
        platform = Platform.Null;
    }

    /// <summary>Reads the members in table order; a bad member stops the reading there (earlier ones stay set).</summary>
    private bool ReadChannelSettings(string info)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(info);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"callChannel: not JSON, settings kept ({OutsideText.ForLog(e.Message)})");
            return false;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning("callChannel: not a JSON object, settings kept");
                return false;
            }
            return ReadEnum(root, "channelName", Channel.Null, v => initChannel = v)
                && ReadText(root, "mail", v => mail = v)
                && ReadBool(root, "moreGames", v => moreGames = v)
                && ReadBool(root, "ysclBtn", v => ysclBtn = v)
                && ReadBool(root, "showMail", v => showMail = v)
                && ReadBool(root, "showAdIcon", v => showAdIcon = v)
                && ReadBool(root, "showExit", v => showExit = v)
                && ReadBool(root, "showLogout", v => showLogout = v)
                && ReadEnum(root, "platform", Platform.Null, v => platform = v);
        }
    }

    private static bool ReadEnum<T>(JsonElement root, string member, T missing, Action<T> store) where T : struct, Enum
    {
        if (!root.TryGetProperty(member, out var p)) { store(missing); return true; }
        // Names only, exactly as spelled: no numbers, no other casing.
        if (p.ValueKind == JsonValueKind.String && TryGetText(p, out var name) && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
        {
            store(Enum.Parse<T>(name));
            return true;
        }
        Debug.LogWarning($"callChannel: \"{member}\" is not a {typeof(T).Name} name ({Clip(p.GetRawText())}); reading stopped there");
        return false;
    }

    private static bool ReadText(JsonElement root, string member, Action<string> store)
    {
        if (!root.TryGetProperty(member, out var p)) { store(""); return true; }
        if (p.ValueKind == JsonValueKind.String && TryGetText(p, out var text)) { store(text); return true; }
        Debug.LogWarning($"callChannel: \"{member}\" is not a text ({Clip(p.GetRawText())}); reading stopped there");
        return false;
    }

    private static bool ReadBool(JsonElement root, string member, Action<bool> store)
    {
        if (!root.TryGetProperty(member, out var p)) { store(false); return true; }
        if (p.ValueKind is JsonValueKind.True or JsonValueKind.False) { store(p.GetBoolean()); return true; }
        Debug.LogWarning($"callChannel: \"{member}\" is not a JSON boolean ({Clip(p.GetRawText())}); reading stopped there");
        return false;
    }

    /// <summary>A JSON text as a string; false for one that holds an escape naming half a surrogate pair.</summary>
    private static bool TryGetText(JsonElement p, out string text)
    {
        try
        {
            text = p.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static string Clip(string s) => OutsideText.ForLog(s, 64);
}
