/*
 * Covers the layer between the game and the world outside it: host address texts, JSON lines from
 * a host, the bounded message queue, a live TCP connection, URL opening and file paths. HostSpec
 * and HostLineParser are tested directly as pure parsing, while the queue and socket tests run a
 * whole fixture. On a socket, a reader thread takes lines in and the accepted ones reach the
 * receiver only when a frame runs, so those tests poll with a limit. Refused input is expected to
 * give a reason and leave the game running, except at install, where a bad host text throws.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using TitanEscape.Channel;
using TitanEscape.Engine;
using TitanEscape.Engine.Logging;
using TitanEscape.Platform;

namespace TitanEscape.Tests.Boot;

public sealed class HostLayerTests
{
    /// <summary>
    /// The second value is the normalised form that ToString gives. An empty text selects the demo
    /// host, localhost becomes the numeric IPv4 loopback address, and other addresses of the 127
    /// block are accepted as well as the IPv6 loopback.
    /// </summary>
    [Theory]
    [InlineData("none", "none")]
    [InlineData("demo", "demo")]
    [InlineData("", "demo")]
    [InlineData("tcp:127.0.0.1:4100", "tcp:127.0.0.1:4100")]
    [InlineData("tcp:127.8.9.1:1", "tcp:127.8.9.1:1")]
    [InlineData("tcp:localhost:4100", "tcp:127.0.0.1:4100")]
    [InlineData("tcp:[::1]:4100", "tcp:[::1]:4100")]
    public void Host_texts_that_are_accepted(string text, string parsed)
    {
        Assert.True(HostSpec.TryParse(text, out var hostSpec, out var error), error);
        Assert.Equal(parsed, hostSpec.ToString());
    }

    /// <summary>
    /// The address must be loopback, and names other than localhost are refused as bad addresses
    /// instead of being looked up. Port 0, a negative port and 70000 fall outside the usable range
    /// of 1 to 65535.
    /// </summary>
    [Theory]
    [InlineData("tcp:192.168.1.5:4100", "not a loopback")]
    [InlineData("tcp:0.0.0.0:4100", "not a loopback")]
    [InlineData("tcp:example.com:4100", "bad address")]
    [InlineData("tcp:127.0.0.1", "no port")]
    [InlineData("tcp:127.0.0.1:0", "bad port")]
    [InlineData("tcp:127.0.0.1:70000", "bad port")]
    [InlineData("tcp:127.0.0.1:-5", "bad port")]
    [InlineData("android", "Unknown host")]
    public void Host_texts_that_are_refused_say_why(string text, string reason)
    {
        Assert.False(HostSpec.TryParse(text, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("""{"target":"ClientIdeMessage","method":"callMsg","arg":"ok"}""", "callMsg", "ok")]
    [InlineData("""{"target":"ClientIdeMessage","method":"callFail"}""", "callFail", "")]
    [InlineData("""{"target":"ClientIdeMessage","method":"callAbPath","arg":["a","b"]}""", "callAbPath", "a|b")]
    public void Host_lines_that_are_delivered(string line, string method, string arg)
    {
        Assert.True(HostLineParser.TryParse(Encoding.UTF8.GetBytes(line), out var message, out var error), error);
        Assert.Equal(method, message.Method);
        // A missing "arg" arrives as an empty text and not as null. A JSON array arrives as a
        // list, joined here with a bar so that one string column can describe both kinds.
        Assert.Equal(arg, message.Argument is List<string> list ? string.Join("|", list) : message.Argument);
    }

    [Fact]
    public void Every_accepted_host_method_is_a_receiver_method_a_message_can_call()
    {
        // Guards the loop below, which would pass without checking anything if the list of methods
        // were empty.
        Assert.Contains("callMsg", HostProtocol.Methods);
        foreach (var name in HostProtocol.Methods)
        {
            // GetMethod without flags finds public methods only, and throws if a name is
            // overloaded, so an accepted name must match exactly one public method.
            var method = typeof(TitanEscape.Channel.ClientIdeMessage).GetMethod(name);
            Assert.True(method is not null, $"'{name}' is accepted but the receiver has no such method");
            var ps = method.GetParameters();
            // These are the argument kinds a parsed line can produce. A method that takes any
            // other type could be accepted by the parser yet not be callable from a message.
            Assert.True(ps.Length == 0 || (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(List<string>))),
                $"'{name}' takes parameters a host message cannot carry");
        }
    }

    [Theory]
    [InlineData("callMsg ok", "not JSON")]
    [InlineData("""["callMsg"]""", "not a JSON object")]
    [InlineData("""{"target":"Main Camera","method":"callMsg","arg":"ok"}""", "unknown target")]
    [InlineData("""{"target":"ClientIdeMessage","method":"Awake"}""", "unknown method")]
    [InlineData("""{"target":"ClientIdeMessage","method":"OnDestroy","arg":""}""", "unknown method")]
    [InlineData("""{"target":"ClientIdeMessage","method":"hideNative"}""", "unknown method")]
    [InlineData("""{"target":"ClientIdeMessage","method":"callMsg","arg":{"x":1}}""", "must be a text")]
    [InlineData("""{"method":"callMsg"}""", "no \"target\"")]
    public void Host_lines_that_are_dropped_say_why(string line, string reason)
    {
        // Lifecycle names such as Awake and OnDestroy are refused like any unknown one: a host may
        // call what HostProtocol.Methods lists, not whatever the receiver happens to define.
        Assert.False(HostLineParser.TryParse(Encoding.UTF8.GetBytes(line), out _, out var error));
        Assert.Contains(reason, error);
    }

    // Strings the JSON reader only refuses when they are read: invalid, overlong and CESU-8 bytes, and an
    // escape naming half a surrogate pair, in every text a line carries.
    public static TheoryData<string, byte[]> BadStrings => new()
    {
        { "target", Line("\"target\":\"Client\xFFIde\",\"method\":\"callMsg\"") },
        { "method", Line("\"target\":\"ClientIdeMessage\",\"method\":\"call\xC0\xAFMsg\"") },
        { "arg", Line("\"target\":\"ClientIdeMessage\",\"method\":\"callMsg\",\"arg\":\"\xED\xA0\x80\"") },
        { "list item", Line("\"target\":\"ClientIdeMessage\",\"method\":\"callAbPath\",\"arg\":[\"a\",\"\xF8\x88\x80\x80\x80\"]") },
        { "escaped target", Line("\"target\":\"\\uD800\",\"method\":\"callMsg\"") },
        { "escaped arg", Line("\"target\":\"ClientIdeMessage\",\"method\":\"callMsg\",\"arg\":\"ok\\uDC00\"") },
        { "escaped list item", Line("\"target\":\"ClientIdeMessage\",\"method\":\"callAbPath\",\"arg\":[\"\\uD83D\"]") },
    };

    // Latin-1 for the \xNN bytes, so the line holds exactly the bytes written.
    private static byte[] Line(string members) => Encoding.Latin1.GetBytes("{" + members + "}");

    [Theory]
    [MemberData(nameof(BadStrings))]
    public void A_host_line_with_a_bad_string_is_dropped_not_thrown(string where, byte[] line)
    {
        // The parser must return false here. An exception would fail the test, and on a live
        // connection it could end the thread that reads the host's lines. The label is passed
        // along to name the failing row.
        Assert.False(HostLineParser.TryParse(line, out _, out var error), where);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_host_that_floods_the_queue_loses_messages_past_the_bound_with_one_line_each_way()
    {
        using var f = new BootFixture();
        var lines = new MemoryLogSink(4 * GameEngine.MaxQueuedHostMessages);
        f.Engine.Logger.AddSink(lines);
        var mebibyte = new string('x', 1024 * 1024);
        int taken = 0;
        // No frame runs during either loop, so nothing leaves the queue and both of its bounds can
        // be reached: this loop fills the character budget, the next one the message count.
        for (int i = 0; i < 1000; i++) if (f.Engine.PostHostMessage(HostProtocol.ReceiverObjectName, "callFail", mebibyte)) taken++;
        for (int i = 0; i < 2 * GameEngine.MaxQueuedHostMessages; i++) f.Engine.PostHostMessage(HostProtocol.ReceiverObjectName, "callFail", "");

        // Each message is charged its length plus 24, here 1048576 + 24 = 1048600, and the budget
        // divided by that, rounded down, is how many fit.
        Assert.Equal((int)(GameEngine.MaxQueuedHostChars / (mebibyte.Length + 24)), taken);
        f.Engine.RunFrames(1);
        Assert.Single(lines.Lines, l => l.Message.StartsWith("Host messages arrive faster", StringComparison.Ordinal));
        // The big messages that were taken and the empty ones after them fill the queue to exactly
        // MaxQueuedHostMessages. Sent in all are 1000 + 2 × Max, so 1000 + Max are dropped,
        // whatever the split between big and empty.
        Assert.True(lines.Contains($"Host messages dropped while the queue was full: {1000 + GameEngine.MaxQueuedHostMessages}"));
        Assert.True(f.Engine.PostHostMessage(HostProtocol.ReceiverObjectName, "callFail", mebibyte), "a drained queue takes messages again");
    }

    [Fact]
    public void The_tcp_host_speaks_json_lines_both_ways_and_drops_what_it_cannot_use()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 above lets the system choose a free port, which is known only after Start.
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The fixture connects while it is being built. That works before AcceptTcpClient is
        // called because the started listener already queues incoming connections.
        using var f = new BootFixture(host: $"tcp:127.0.0.1:{port}");
        using var peer = listener.AcceptTcpClient();
        using var stream = peer.GetStream();
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var receiver = f.CreateReceiver();

        // ReadLine blocks until the game has written a whole line, so no frames or waiting are
        // needed for the outgoing direction.
        var ready = JsonDocument.Parse(reader.ReadLine()!).RootElement;
        Assert.Equal(("onReady", ""), (ready.GetProperty("cmd").GetString(), ready.GetProperty("param").GetString()));

        var answers = new List<bool>();
        ClientIdeSystem.Control(ClientIde.Video, "Unlock", true, answers.Add);
        Assert.Equal("""{"cmd":"TestADShowVideo","param":"Unlock"}""", reader.ReadLine());

        // The argument alone is as long as the line limit, so the JSON around it pushes the line
        // over.
        var big = "{\"target\":\"ClientIdeMessage\",\"method\":\"callMsg\",\"arg\":\"" + new string('x', HostProtocol.MaxLineBytes) + "\"}\n";
        var lines = big + "not json\n" + """{"target":"Nobody","method":"callMsg","arg":"ok"}""" + "\n"
            + """{"target":"ClientIdeMessage","method":"callMsg","arg":"ok"}""" + "\n";
        // Bad strings first: nothing a host sends may end the reader, so the good line after them still lands.
        foreach (var row in BadStrings) { stream.Write((byte[])row[1]); stream.WriteByte((byte)'\n'); }
        // The usable line comes last, after the oversized one, the one that is not JSON and the
        // one with an unknown target. An answer therefore proves that the reader got past them all
        // and found the next line start correctly.
        stream.Write(Encoding.UTF8.GetBytes(lines));

        // Frames have to run on this thread for the queued message to be delivered, and the short
        // sleep gives the reader thread time to take in the bytes.
        for (int i = 0; i < 500 && answers.Count == 0; i++) { f.Engine.RunFrames(1); Thread.Sleep(2); }

        Assert.Equal([true], answers);
        Assert.Contains(f.Log, l => l.Contains("over 1048576 bytes"));
        Assert.Contains(f.Log, l => l.StartsWith("Host line dropped: not JSON", StringComparison.Ordinal));
        Assert.Contains("Host line dropped: unknown target 'Nobody'", f.Log);
        // Seven bad strings plus the non-JSON line and the unknown target make nine. The oversized
        // line is left out by the "bytes" filter, as it was checked separately above.
        Assert.Equal(BadStrings.Count + 2, f.Log.Count(l => l.StartsWith("Host line dropped", StringComparison.Ordinal) && !l.Contains("bytes")));
        Assert.True(receiver);
    }

    [Fact]
    public void A_lost_tcp_host_is_logged_once_and_the_game_goes_on_without_it()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var f = new BootFixture(host: $"tcp:127.0.0.1:{port}");
        // Accepting the connection and closing it at once plays a host that goes away just after
        // the game has connected.
        listener.AcceptTcpClient().Dispose();
        var host = (TcpHost)f.Platform.Host;

        // The reader thread notices the close, flags the host lost, then writes its line: wait for both.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((host.IsConnected || !f.Log.Any(l => l.Contains("going on without a host"))) && DateTime.UtcNow < deadline) Thread.Sleep(5);
        // Commands sent after the loss are still recorded and must not log the loss a second time.
        // No receiver was created, so these two are the whole list.
        ClientIdeSystem.Control(ClientIde.Native, "102");
        ClientIdeSystem.Control(ClientIde.Native, "108");

        Assert.False(host.IsConnected);
        Assert.Single(f.Log, l => l.Contains("going on without a host"));
        Assert.Equal(2, f.Commands.Count);
    }

    [Fact]
    public void A_tcp_host_that_is_not_listening_leaves_the_game_without_a_host()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        // Starting and stopping a listener yields a port number that was free a moment ago, so the
        // connection attempt below should be refused.
        probe.Stop();

        using var f = new BootFixture(host: $"tcp:127.0.0.1:{port}");

        Assert.False(((TcpHost)f.Platform.Host).IsConnected);
        // The failed connection is reported during installation itself, since no frame has run by
        // this point.
        Assert.Contains(f.Log, l => l.Contains("cannot connect") && l.Contains("going on without a host"));
    }

    [Fact]
    public void Install_refuses_a_host_that_is_not_on_this_machine()
    {
        using var engine = new TitanEscape.Engine.GameEngine();
        // Called directly and not through the fixture, so that the exception from Install can be
        // caught and its text read. A host that is refused by rule throws, unlike one that merely
        // does not answer.
        var e = Assert.Throws<ArgumentException>(() => GameBootstrap.Install(engine, new GameLaunchOptions { Host = "tcp:10.0.0.1:4100" }));
        Assert.Contains("not a loopback", e.Message);
    }

    [Theory]
    [InlineData(false, "https://example.com/", 0)]
    [InlineData(true, "market://details?id=com.titanforge.titanescape", 1)]
    [InlineData(true, "https://example.com/a b", 1)]
    [InlineData(true, "file:///etc/passwd", 0)]
    [InlineData(true, "--help", 0)]
    [InlineData(true, "javascript:alert(1)", 0)]
    public void Urls_reach_the_system_opener_only_when_allowed_and_only_as_one_argument(bool allowed, string url, int launches)
    {
        var log = new MemoryLogSink();
        var started = new List<ProcessStartInfo>();
        // The launch step is passed in as a delegate that only collects, so running the test opens
        // nothing on the machine.
        var opener = new DesktopUrlOpener(new Logger(log), allowed, started.Add);

        opener.Open(url);

        // The request is logged first in every row, including those that are then not launched.
        Assert.Equal("OpenURL: " + url, log.Lines[0].Message);
        Assert.Equal(launches, started.Count);
        // On Windows the filter leaves nothing to loop over, so there only the number of launches
        // is checked.
        foreach (var psi in started.Where(_ => !OperatingSystem.IsWindows()))
        {
            Assert.False(psi.UseShellExecute);
            Assert.Equal("", psi.Arguments);
            // Passing the URL through ArgumentList with no shell keeps it a single argument. The
            // row with a space expects the escaped form, where "a b" becomes "a%20b"; the other
            // launched URL is passed on unchanged.
            Assert.Equal([url.Contains(' ') ? new Uri(url).AbsoluteUri : url], psi.ArgumentList);
        }
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("TitanEscape/", true)]
    [InlineData("TE4_", true)]
    [InlineData("../", false)]
    [InlineData("a/b/", false)]
    [InlineData("/etc/", false)]
    [InlineData("..", false)]
    public void Game_ids_are_checked_before_they_reach_a_path(string gameId, bool safe)
    {
        Assert.Equal(safe, StreamingFiles.IsSafeGameId(gameId));
        // The id is put directly in front of the file name with no separator added, so "TE4_"
        // gives /sa/TE4_UserDetails.xml and "TitanEscape/" gives a subfolder. TryLocalPath must
        // refuse the same ids as IsSafeGameId, and the path is compared only when the id was
        // accepted.
        Assert.Equal(safe, StreamingFiles.TryLocalPath("/sa", gameId, "UserDetails.xml", out var path, out _));
        if (safe) Assert.Equal("/sa/" + gameId + "UserDetails.xml", path);
    }

    [Theory]
    [InlineData("/opt/game/StreamingAssets/LoadText.txt", "file:///opt/game/StreamingAssets/LoadText.txt")]
    [InlineData("C:/Game/StreamingAssets/LoadText.txt", "file:///C:/Game/StreamingAssets/LoadText.txt")]
    public void File_addresses_have_three_slashes_on_every_system(string path, string url)
    {
        // A Unix path brings its own leading slash and a drive path does not, so simply joining a
        // fixed prefix would give a wrong slash count for one of them.
        Assert.Equal(url, StreamingFiles.FileUrl(path));
        Assert.True(new Uri(StreamingFiles.FileUrl(path)).IsFile);
        // With only two slashes, the first part of the path could be read as a server name, which
        // would turn a local file into a network location.
        Assert.False(new Uri(StreamingFiles.FileUrl(path)).IsUnc);
    }
}
