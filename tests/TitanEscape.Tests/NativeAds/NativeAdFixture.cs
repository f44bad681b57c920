using TitanEscape.Scenes.Publisher;
using TitanEscape.Channel;
using TitanEscape.Engine.Services;
using TitanEscape.Platform;

using TitanEscape.Tests.Boot;

namespace TitanEscape.Tests.NativeAds;

/// <summary>The demo host with the receiver and the publisher canvas built as a run builds them, and helpers to send ads.</summary>
internal sealed class NativeAdFixture : IDisposable
{
    public NativeAdFixture(AppPaths? paths = null)
    {
        Boot = new BootFixture("demo", paths: paths);
        PublisherCanvasBuilder.Ensure();
        Boot.Engine.RunFrames(2);
    }

    public BootFixture Boot { get; }

    public ADCanvasInfo Full => Engine.Core.GameObject.FindObjectOfType<ADCanvasInfo>(includeInactive: true)!;

    public ADCanvasIconInfo Icon => Engine.Core.GameObject.FindObjectOfType<ADCanvasIconInfo>(includeInactive: true)!;

    public IReadOnlyList<HostCommandRecord> Commands => Boot.Commands;

    public IEnumerable<string> Log => Boot.Log;

    /// <summary>Sends the demo host's sample of <paramref name="kind"/> and runs the frames that show it.</summary>
    public void Sample(string kind)
    {
        Assert.True(DemoNativeAds.Send(Boot.Platform, kind), kind);
        Boot.Engine.RunFrames(3);
    }

    /// <summary>A native-ad message of our own: JSON for the full panel (or the icon panel).</summary>
    public void Says(string json, bool icon = false)
    {
        Boot.HostSays(icon ? "callIconNaviteData" : "callNaviteData", json);
        Frames(2);
    }

    /// <summary>The object named <paramref name="name"/>, active or not.</summary>
    public Engine.Core.GameObject Object(string name) => Boot.Engine.World.Objects.Single(o => o.Name == name);

    public void Frames(int n = 3) => Boot.Engine.RunFrames(n);

    /// <summary>Presses the visible button named <paramref name="name"/>, as a script's click does.</summary>
    public void Click(string name)
    {
        Assert.True(Boot.Engine.ClickButton(name), $"{name} refused the press");
        Frames(1);
    }

    /// <summary>How many times the game sent <paramref name="name"/> with <paramref name="param"/>.</summary>
    public int Sent(string name, string param) => Commands.Count(c => c.Name == name && c.Param == param);

    public static string File(string name) =>
        StreamingFiles.FileUrl(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "TitanEscape", name));

    public void Dispose() => Boot.Dispose();
}
