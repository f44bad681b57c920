using TitanEscape.Engine;

namespace TitanEscape.Platform;

/// <summary>
/// An in-process stand-in for a publisher's host. Rewarded videos play a short "sponsored video" overlay
/// (watched to the end → "callMsg" "ok", skipped → "callFail" "skipped"); the channel settings, privacy
/// text and asset-bundle paths are answered at once from settings; toasts, the quit confirmation and the
/// privacy policy are shown as overlays. Every command goes to the log as the host saw it.
/// </summary>
public sealed class DemoHost : IHostApplication
{
    /// <summary>Seconds a sponsored video runs before it counts as watched.</summary>
    public const float VideoSeconds = 3f;

    private readonly GamePlatform _platform;
    private readonly string _channelSettings;
    private readonly string _privacyText;

    public DemoHost(GamePlatform platform, string channelSettings, string privacyText)
    {
        _platform = platform;
        _channelSettings = channelSettings;
        _privacyText = privacyText;
    }

    public string Kind => "demo";

    public void Send(string name, string parameter)
    {
        _platform.Engine.Log.Info($"Host(demo): {name} \"{parameter}\"{Meaning(name, parameter)}");
        switch (name)
        {
            case "ADShowVideo" or "TestADShowVideo":
                DemoHostOverlay.Require().ShowVideo(parameter,
                    watched: () => _platform.PostToReceiver("callMsg", "ok"),
                    skipped: () => _platform.PostToReceiver("callFail", "skipped"));
                break;
            case "onChannelInfo":
                _platform.PostToReceiver("callChannel", _channelSettings);
                break;
            case "YinSiZhengCeVal":
                _platform.PostToReceiver("callYSVal", _privacyText);
                break;
            case "onAbPath":
                _platform.PostToReceiver("callAbPath", new List<string>());
                break;
            case "ADShowTost":
                DemoHostOverlay.Require().ShowToast(parameter);
                break;
            case "ADShowQuit":
                DemoHostOverlay.Require().ShowQuitConfirm(() => Application.Quit());
                break;
            case "YinSiZhengCe":
                DemoHostOverlay.Require().ShowPolicy(_privacyText);
                break;
        }
    }

    public void Dispose() { }

    private static string Meaning(string name, string parameter) =>
        !name.EndsWith("ADShowNative", StringComparison.Ordinal) ? "" : parameter switch
        {
            "101" => " (pause)",
            "102" => " (application start)",
            "103" => " (level won)",
            "104" => " (level lost)",
            "108" => " (play / menu step)",
            _ => " (unknown code)",
        };
}
