/*
 * Checks the two directions between the game and its host. ClientIdeSystem.Control logs a line,
 * parks a callback on the ClientIdeMessage receiver where the form has one, and records a host
 * command; a later host message, sent through HostSays, is delivered on the next frame and answers
 * the parked callback. Video, privacy text and bundle path requests have one slot each, while
 * channel requests wait in a queue. Most cases therefore create the receiver first, make requests,
 * then send replies and compare the answers, the stored settings and the log.
 */
using TitanEscape.Channel;
using TitanEscape.Engine.Core;
using TitanEscape.Platform;
using ChannelName = TitanEscape.Channel.Channel;
using HostPlatform = TitanEscape.Channel.Platform;

namespace TitanEscape.Tests.Boot;

public sealed class ChannelBridgeTests
{
    /// <summary>
    /// Control logs in blue for forms with no callback or a bool callback, and in yellow for
    /// channel, text and list callbacks. The lines are compared whole, so spacing and colour codes
    /// matter.
    /// </summary>
    private const string Blue = "<color=#005aff> ============== Cell: ";
    private const string Yellow = "<color=#fbff00> ============== Cell: ";
    private const string Tail = " ============ </color>";

    /// <summary>
    /// Each row holds a label, the call, the expected command name and parameter, and the expected
    /// log line. A true test flag selects the command's test name, so Interstitial goes out as
    /// TestADInterstitial, while false leaves ADInterstitial. The typed lambda parameters pick the
    /// overload. In the text callback row the log shows a fixed text, though the parameter actually
    /// sent is empty.
    /// </summary>
    public static TheoryData<string, Action, string, string, string> ControlForms => new()
    {
        { "name", () => ClientIdeSystem.Control(ClientIde.Quit), "ADShowQuit", "", Blue + "ADShowQuit , parame: " + Tail },
        { "name, parameter", () => ClientIdeSystem.Control(ClientIde.Native, "102"), "ADShowNative", "102", Blue + "ADShowNative , parame: 102" + Tail },
        { "name, test", () => ClientIdeSystem.Control(ClientIde.Interstitial, true), "TestADInterstitial", "", Blue + "TestADInterstitial , parame: " + Tail },
        { "name, no test", () => ClientIdeSystem.Control(ClientIde.Interstitial, false), "ADInterstitial", "", Blue + "ADInterstitial , parame: " + Tail },
        { "name, parameter, test", () => ClientIdeSystem.Control(ClientIde.Native, "101", true), "TestADShowNative", "101", Blue + "TestADShowNative , parame: 101" + Tail },
        { "name, parameter, bool callback", () => ClientIdeSystem.Control(ClientIde.Video, "Unlock", (bool _) => { }), "ADShowVideo", "Unlock", Blue + "ADShowVideo , parame: Unlock" + Tail },
        { "name, parameter, test, bool callback", () => ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, (bool _) => { }), "TestADShowVideo", "Unlock", Blue + "TestADShowVideo , parame: Unlock" + Tail },
        { "name, channel callback", () => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => { }), "onChannelInfo", "", Yellow + "onChannelInfo , parame: " + Tail },
        { "name, parameter, channel callback", () => ClientIdeSystem.Control(ClientIde.ChannelInfo, "p", (ChannelObj _) => { }), "onChannelInfo", "p", Yellow + "onChannelInfo , parame: p" + Tail },
        { "name, text callback", () => ClientIdeSystem.Control(ClientIde.YsclVal, (string _) => { }), "YinSiZhengCeVal", "", Yellow + "YinSiZhengCeVal , parame: 隐私政策内容" + Tail },
        { "name, list callback", () => ClientIdeSystem.Control(ClientIde.ABPath, (List<string> _) => { }), "onAbPath", "", Yellow + "onAbPath , parame: " + Tail },
    };

    [Theory]
    [MemberData(nameof(ControlForms))]
    public void Every_control_form_logs_its_line_then_sends_the_command(string form, Action send, string name, string param, string logLine)
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        // Creating the receiver has already recorded onReady, so the test measures growth from
        // here instead of expecting a total of one.
        int before = f.Commands.Count;

        send();

        Assert.True(f.Commands.Count == before + 1, $"form ({form}) should send exactly one command");
        Assert.Equal(new HostCommandRecord(name, param), f.Commands[^1]);
        // Takes the newest line with the "Cell:" marker, so other log output around the call does
        // not matter.
        Assert.Equal(logLine, f.Log.Last(l => l.Contains("Cell:")));
    }

    [Fact]
    public void Receiver_announces_itself_once_and_a_second_one_destroys_itself()
    {
        using var f = new BootFixture();
        var first = f.CreateReceiver();
        var second = f.CreateReceiver();
        // The frame gives the second receiver's destruction time to take effect before the checks
        // below.
        f.Engine.RunFrames(1);

        // Comparing the whole command list proves that the second receiver sent no onReady of its
        // own.
        Assert.Equal([new HostCommandRecord("onReady", "")], f.Commands);
        Assert.Contains("赋值自身instance", f.Log);
        Assert.Contains("销毁自身", f.Log);
        Assert.True(first);
        // The engine object converts to false once destroyed, even though the C# reference is
        // still held, so this tests destruction and not null.
        Assert.False(second);
        Assert.Same(first, ClientIdeMessage.instance);
        Assert.Equal(-1, first.GameObject.Scene.BuildIndex); // kept across scene loads
    }

    [Fact]
    public void A_second_video_request_replaces_the_waiting_callback()
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        var answers = new List<string>();
        // Both requests reach the host, but the second callback overwrites the first in the single
        // slot. The first caller is never answered, not even with false.
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, ok => answers.Add($"first:{ok}"));
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, ok => answers.Add($"second:{ok}"));

        f.HostSays("callMsg", "ok");
        // The first reply emptied the slot, so this one has nobody to call and the list below
        // keeps one entry.
        f.HostSays("callMsg", "ok");

        Assert.Equal(["second:True"], answers);
        Assert.Equal(2, f.Commands.Count(c => c == new HostCommandRecord("TestADShowVideo", "Unlock")));
    }

    [Fact]
    public void An_empty_callMsg_leaves_the_video_callback_waiting()
    {
        using var f = new BootFixture();
        var receiver = f.CreateReceiver();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, answers.Add);

        // An empty text counts as no result: it neither grants nor refuses the video, and the
        // callback stays available for a later reply.
        f.HostSays("callMsg", "");
        Assert.Empty(answers);
        Assert.NotNull(receiver.Action);

        f.HostSays("callMsg", "done");
        Assert.Equal([true], answers);
        // The receipt line is logged for the empty message too, so its presence does not show that
        // a callback ran.
        Assert.Equal(2, f.Log.Count(l => l == "接收成功"));
    }

    [Fact]
    public void callFail_answers_false_and_clears_so_a_later_callMsg_finds_nothing()
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", answers.Add);

        // A failure uses up the slot just as a success does. If it stayed filled, the callMsg that
        // follows would add true after false and the caller would be answered twice.
        f.HostSays("callFail", "no fill");
        f.HostSays("callMsg", "ok");

        Assert.Equal([false], answers);
        Assert.Contains("err：no fill", f.Log);
    }

    [Fact]
    public void A_bool_callback_on_a_command_that_is_not_a_video_is_dropped()
    {
        using var f = new BootFixture();
        var receiver = f.CreateReceiver();
        bool called = false;
        // The command still goes out with its parameter; only the callback is discarded. Action
        // stays null, so neither reply below has anything to call.
        ClientIdeSystem.Control(ClientIde.Interstitial, "x", (bool _) => called = true);

        f.HostSays("callMsg", "ok");
        f.HostSays("callFail", "x");

        Assert.False(called);
        Assert.Null(receiver.Action);
        Assert.Equal(new HostCommandRecord("ADInterstitial", "x"), f.Commands[^1]);
    }

    [Fact]
    public void Callback_forms_without_a_receiver_are_logged_and_not_sent()
    {
        // No receiver is created here, which is the condition under test, and it also means that
        // no onReady appears among the commands.
        using var f = new BootFixture();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", (bool _) => { });
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => { });
        ClientIdeSystem.Control(ClientIde.YsclVal, (string _) => { });
        ClientIdeSystem.Control(ClientIde.Native, "108");

        // Only the form without a callback is sent. The three others would have nowhere to keep
        // their callback, so the host is not asked for an answer that could not be delivered.
        Assert.Equal([new HostCommandRecord("ADShowNative", "108")], f.Commands);
        // The command line is logged before the receiver is looked for, so it appears even for a
        // request that is then not sent.
        Assert.Contains(Blue + "ADShowVideo , parame: Unlock" + Tail, f.Log);
        Assert.Equal(3, f.Log.Count(l => l.StartsWith("No ClientIdeMessage receiver", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_channel_requests_are_answered_in_order_one_message_each()
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        var answers = new List<string>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => answers.Add($"first:{c.initChannel}"));
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => answers.Add($"second:{c.initChannel}"));

        // One message takes one callback off the front of the queue: "vivo" goes to the first
        // request alone, and the second keeps waiting until "oppo" arrives. Unlike the video slot,
        // a newer request does not push out an older one.
        f.HostSays("callChannel", """{"channelName":"vivo"}""");
        Assert.Equal(["first:vivo"], answers);
        f.HostSays("callChannel", """{"channelName":"oppo"}""");
        Assert.Equal(["first:vivo", "second:oppo"], answers);
    }

    [Fact]
    public void An_empty_callChannel_answers_with_the_stored_settings()
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        ChannelObj? got = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => got = c);

        // An empty text is not a parse failure. The callback is answered with what the receiver
        // currently holds, which on a new receiver is the Null enum members, an empty mail and
        // flags that are off.
        f.HostSays("callChannel", "");

        Assert.Contains("使用默认参数", f.Log);
        Assert.NotNull(got);
        Assert.Equal((ChannelName.Null, HostPlatform.Null, ""), (got.initChannel, got.platform, got.mail));
        // The flags are joined with "or", so a single one that starts on fails the check.
        Assert.False(got.moreGames || got.ysclBtn || got.showMail || got.showAdIcon || got.showLogout || got.showExit);
    }

    [Fact]
    public void A_full_callChannel_fills_every_member_and_missing_members_reset()
    {
        using var f = new BootFixture();
        var r = f.CreateReceiver();
        ChannelObj? got = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => got = c);

        f.HostSays("callChannel", """{"channelName":"huawei_o","mail":"a@b","moreGames":true,"ysclBtn":true,"showMail":true,"showAdIcon":true,"showExit":true,"showLogout":true,"platform":"Pc"}""");
        Assert.NotNull(got);
        Assert.Equal((ChannelName.huawei_o, HostPlatform.Pc, "a@b"), (got.initChannel, got.platform, got.mail));
        Assert.True(got.moreGames && got.ysclBtn && got.showMail && got.showAdIcon && got.showLogout && got.showExit);

        // No request is waiting now, yet the message is still read into the receiver, so the check
        // looks at r and not at got. A member left out goes back to its default: mail becomes
        // empty and moreGames false, instead of keeping the values of the message before.
        f.HostSays("callChannel", """{"showExit":true}""");
        Assert.Equal((ChannelName.Null, "", false, true, HostPlatform.Null), (r.initChannel, r.mail, r.moreGames, r.showExit, r.platform));
    }

    // The stored settings start as a full good message; the bad one changes what comes before the bad member only.
    [Theory]
    [InlineData("""{"channelName":"VIVO","mail":"new"}""", "channelName")]
    [InlineData("""{"channelName":"7","mail":"new"}""", "channelName")]
    [InlineData("""{"channelName":"oppo","mail":"new","moreGames":"false"}""", "moreGames")]
    [InlineData("""{"channelName":"oppo","mail":"new","moreGames":false,"ysclBtn":false,"showMail":false,"showAdIcon":0}""", "showAdIcon")]
    [InlineData("""{"channelName":"oppo","mail":"new","moreGames":false,"ysclBtn":false,"showMail":false,"showAdIcon":false,"showExit":false,"showLogout":false,"platform":"pc"}""", "platform")]
    public void A_bad_member_stops_the_reading_there_and_calls_no_callback(string json, string badMember)
    {
        using var f = new BootFixture();
        var r = f.CreateReceiver();
        // Sent before any request is made, so it sets the starting values without using up the
        // callback registered below.
        f.HostSays("callChannel", """{"channelName":"vivo","mail":"old","moreGames":true,"ysclBtn":true,"showMail":true,"showAdIcon":true,"showExit":true,"showLogout":true,"platform":"Android"}""");
        bool called = false;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => called = true);

        // The rows cover names in the wrong case ("VIVO", "pc"), a number written as a channel
        // name ("7"), and flags given as a text or a number. Neither enum names nor flags are
        // converted leniently.
        f.HostSays("callChannel", json);

        Assert.False(called, "no callback after a bad member");
        // The request is still queued, so a later good message can answer it.
        Assert.Single(r.ActionCh);
        Assert.Contains(f.Log, l => l.Contains($"\"{badMember}\"") && l.Contains("reading stopped there"));
        // This is the order in which the receiver reads members, and not the order of the JSON
        // text. Members before the bad index take the new value; the bad one and those after it
        // keep the old. With "showAdIcon" the index is 5: the channel becomes oppo, the mail "new"
        // and moreGames false, while showAdIcon, showExit, showLogout and platform stay as they
        // were.
        string[] order = ["channelName", "mail", "moreGames", "ysclBtn", "showMail", "showAdIcon", "showExit", "showLogout", "platform"];
        int bad = Array.IndexOf(order, badMember);
        Assert.Equal(bad > 0 ? ChannelName.oppo : ChannelName.vivo, r.initChannel);
        Assert.Equal(bad > 1 ? "new" : "old", r.mail);
        Assert.Equal(bad <= 2, r.moreGames);
        Assert.Equal(bad <= 5, r.showAdIcon);
        Assert.True(r.showExit == bad <= 6 && r.showLogout == bad <= 7);
        // Platform is read last, so it keeps Android in each row, including the one where it is
        // itself the bad member.
        Assert.Equal(HostPlatform.Android, r.platform);
    }

    [Fact]
    public void A_lone_surrogate_in_a_member_stops_the_reading_there_without_a_stack_trace()
    {
        using var f = new BootFixture();
        var r = f.CreateReceiver();
        bool called = false;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => called = true);

        // The raw string leaves the backslash sequence for the JSON reader to decode, and half a
        // surrogate pair cannot become text. The first message stores oppo and stops at mail; the
        // second stops at channelName, so oppo must survive it.
        f.HostSays("callChannel", """{"channelName":"oppo","mail":"\uD800x"}""");
        f.HostSays("callChannel", """{"channelName":"\uDC00"}""");

        Assert.False(called);
        Assert.Equal(ChannelName.oppo, r.initChannel);
        Assert.Contains(f.Log, l => l.Contains("\"mail\"") && l.Contains("reading stopped there"));
        Assert.Contains(f.Log, l => l.Contains("\"channelName\"") && l.Contains("reading stopped there"));
        // A refused member is handled inside the reading. An exception escaping into the engine's
        // message delivery would show up as a "threw" line.
        Assert.DoesNotContain(f.Log, l => l.Contains(" threw "));
    }

    [Fact]
    public void Logged_host_text_is_cut_and_cannot_forge_lines()
    {
        using var f = new BootFixture();
        f.CreateReceiver();

        // Joins two kinds of hostile text: a line break followed by something that looks like a
        // log entry, and a mebibyte of filler.
        f.HostSays("callFail", "bad\n[ERROR] forged line" + new string('x', 1024 * 1024));

        var line = Assert.Single(f.Log, l => l.StartsWith("err：", StringComparison.Ordinal));
        Assert.InRange(line.Length, 20, 400);
        Assert.DoesNotContain('\n', line);
        // The expected text holds a backslash and the letter n, two characters, so the break stays
        // visible while the entry remains on one line.
        Assert.StartsWith("err：bad\\n[ERROR] forged line", line);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public void A_callChannel_that_is_not_a_json_object_keeps_everything(string text)
    {
        using var f = new BootFixture();
        var r = f.CreateReceiver();
        bool called = false;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => called = true);

        // Covers both text that does not parse and valid JSON of the wrong kind. In either case
        // nothing is read and the request stays queued.
        f.HostSays("callChannel", text);

        Assert.False(called);
        Assert.Single(r.ActionCh);
        Assert.Contains(f.Log, l => l.StartsWith("callChannel: not", StringComparison.Ordinal));
    }

    [Fact]
    public void Privacy_text_and_bundle_paths_answer_their_one_slot_once()
    {
        using var f = new BootFixture();
        f.CreateReceiver();
        var texts = new List<string>();
        List<string>? paths = null;
        ClientIdeSystem.Control(ClientIde.YsclVal, (string t) => texts.Add("old " + t));
        // Replaces the callback above it, so no text starting with "old" may turn up in the
        // answers.
        ClientIdeSystem.Control(ClientIde.YsclVal, (string t) => texts.Add(t));
        ClientIdeSystem.Control(ClientIde.ABPath, (List<string> p) => paths = p);

        // Here an empty text is a valid answer: it is logged as missing, but the callback still
        // runs and the slot is cleared. That differs from callMsg, where an empty text leaves the
        // callback waiting. The "later" message then finds no callback.
        f.HostSays("callYSVal", "");
        f.HostSays("callYSVal", "later");
        f.HostSays("callAbPath", new List<string> { "a.bundle", "b.bundle" });

        Assert.Equal([""], texts);
        Assert.Contains("没有接收到参数", f.Log);
        Assert.Equal(["a.bundle", "b.bundle"], paths);
    }

    [Fact]
    public void A_callback_that_asks_for_the_next_video_keeps_its_new_request()
    {
        using var f = new BootFixture();
        var r = f.CreateReceiver();
        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", (bool ok) =>
        {
            answers.Add(ok);
            // Makes a new request from inside the callback that is being answered. The receiver
            // has to empty the slot before it calls; clearing it afterwards would erase this
            // request, and the second callMsg would add nothing.
            ClientIdeSystem.Control(ClientIde.Video, "Again", answers.Add);
        });

        f.HostSays("callMsg", "ok");
        f.HostSays("callMsg", "ok");

        Assert.Equal([true, true], answers);
    }
}
