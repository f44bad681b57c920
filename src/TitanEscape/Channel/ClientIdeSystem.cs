using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Platform;

namespace TitanEscape.Channel;

/// <summary>
/// Sends commands to the host. Every form logs the command, registers its callback with the receiver
/// (when it has one), then hands the command to the host; answers come later as messages to the receiver.
/// Callers with a lambda give its parameter type, e.g. <c>Control(ClientIde.YsclVal, (string text) => …)</c>.
/// </summary>
public static class ClientIdeSystem
{
    private const string Blue = "<color=#005aff> ============== Cell: ";
    private const string Yellow = "<color=#fbff00> ============== Cell: ";
    private const string Tail = " ============ </color>";

    public static void Control(string name) => Send(name, "");

    public static void Control(string name, string parameter) => Send(name, parameter);

    public static void Control(string name, bool test) => Send(test ? ClientIde.TestForm(name) : name, "");

    public static void Control(string name, string parameter, bool test) => Send(test ? ClientIde.TestForm(name) : name, parameter);

    /// <summary>Sends the command; the callback waits for the video result only when the command is a rewarded video.</summary>
    public static void Control(string name, string parameter, Action<bool> callback) => Control(name, parameter, false, callback);

    public static void Control(string name, string parameter, bool test, Action<bool> callback)
    {
        var sent = test ? ClientIde.TestForm(name) : name;
        Debug.Log(Blue + sent + " , parame: " + parameter + Tail);
        if (sent is ClientIde.Video or ClientIde.TestVideo)
        {
            if (Receiver(sent) is not { } receiver) return;
            receiver.Action = callback;
        }
        Deliver(sent, parameter);
    }

    /// <summary>Asks for the channel settings; the callback joins the queue of waiting requests.</summary>
    public static void Control(string name, Action<ChannelObj> callback) => Control(name, "", callback);

    public static void Control(string name, string parameter, Action<ChannelObj> callback)
    {
        Debug.Log(Yellow + name + " , parame: " + parameter + Tail);
        if (Receiver(name) is not { } receiver) return;
        receiver.ActionCh.Add(callback);
        Deliver(name, parameter);
    }

    /// <summary>Asks for the privacy text; the callback takes the one waiting slot.</summary>
    public static void Control(string name, Action<string> callback)
    {
        Debug.Log(Yellow + name + " , parame: 隐私政策内容" + Tail);
        if (Receiver(name) is not { } receiver) return;
        receiver.ActionString = callback;
        Deliver(name, "");
    }

    /// <summary>Asks for the asset-bundle paths; the callback takes the one waiting slot.</summary>
    public static void Control(string name, Action<List<string>> callback)
    {
        Debug.Log(Yellow + name + " , parame: " + Tail);
        if (Receiver(name) is not { } receiver) return;
        receiver.ActionAb = callback;
        Deliver(name, "");
    }

    private static void Send(string name, string parameter)
    {
        Debug.Log(Blue + name + " , parame: " + parameter + Tail);
        Deliver(name, parameter);
    }

    private static ClientIdeMessage? Receiver(string name)
    {
        var receiver = ClientIdeMessage.instance is { } i && i ? i : GameObject.FindObjectOfType<ClientIdeMessage>();
        if (receiver is null) Debug.LogWarning($"No ClientIdeMessage receiver in the scene: {name} was not sent");
        return receiver;
    }

    private static void Deliver(string name, string parameter) => GamePlatform.Current.SendToHost(name, parameter ?? "");
}
