using System.Text.Json;

namespace TitanEscape.Platform;

/// <summary>
/// Per-build values that are not written in code: the package identifier, the house-ad game id, the text
/// cipher's pass phrase and a few desktop settings. They come from BuildSettings.json, embedded in the game
/// assembly; the environment variable <c>TITAN_CIPHER_PASSPHRASE</c> overrides the pass phrase. The pass
/// phrase is never written to the log and is left out of <see cref="ToString"/>.
/// </summary>
public sealed class GameBuildSettings
{
    /// <summary>Environment variable that overrides the pass phrase.</summary>
    public const string PassphraseVariable = "TITAN_CIPHER_PASSPHRASE";

    private const string ResourceName = "TitanEscape.BuildSettings.json";
    private static readonly Lazy<GameBuildSettings> _shipped = new(() => Load(Environment.GetEnvironmentVariable));

    public required string PackageName { get; init; }

    /// <summary>The product name the start screen shows.</summary>
    public string ProductName { get; init; } = "";
    public required string GameId { get; init; }

    /// <summary>The boot scene this build starts with ("store" or "channel"; <c>--variant</c> overrides it for a run).</summary>
    public BootVariant BootVariant { get; init; } = BootVariant.Channel;
    public required string CipherPassphrase { get; init; }
    public required string ConnectivityProbeUrl { get; init; }
    public double ConnectivityTimeoutSeconds { get; init; } = 4;

    /// <summary>Whether opened URLs are handed to the desktop's opener (they are always logged and recorded).</summary>
    public bool OpenUrlsWithSystem { get; init; }

    /// <summary>The channel settings JSON the demo host answers "onChannelInfo" with.</summary>
    public required string DemoChannelSettings { get; init; }

    /// <summary>The privacy text the demo host answers "YinSiZhengCeVal" with.</summary>
    public required string DemoPrivacyText { get; init; }

    /// <summary>The settings this build ships with (read once).</summary>
    public static GameBuildSettings Shipped => _shipped.Value;

    /// <summary>Reads the embedded settings, then applies the environment override of the pass phrase.</summary>
    public static GameBuildSettings Load(Func<string, string?> environment)
    {
        using var stream = typeof(GameBuildSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The game assembly carries no {ResourceName}");
        using var doc = JsonDocument.Parse(stream);
        var root = doc.RootElement;
        string Text(string name) => root.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.String
            ? p.GetString()!
            : throw new InvalidOperationException($"{ResourceName} has no text \"{name}\"");
        var passphrase = environment(PassphraseVariable);
        return new GameBuildSettings
        {
            PackageName = Text("packageName"),
            ProductName = root.TryGetProperty("productName", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "",
            GameId = Text("gameId"),
            BootVariant = ParseVariant(Text("bootVariant")) ?? throw new InvalidOperationException($"{ResourceName}: \"bootVariant\" must be \"store\" or \"channel\""),
            CipherPassphrase = string.IsNullOrEmpty(passphrase) ? Text("cipherPassphrase") : passphrase,
            ConnectivityProbeUrl = Text("connectivityProbeUrl"),
            ConnectivityTimeoutSeconds = root.TryGetProperty("connectivityTimeoutSeconds", out var t) && t.TryGetDouble(out var s) && s > 0 ? s : 4,
            OpenUrlsWithSystem = root.TryGetProperty("openUrlsWithSystem", out var o) && o.ValueKind == JsonValueKind.True,
            DemoChannelSettings = root.TryGetProperty("demoChannelSettings", out var c) ? c.GetRawText() : "",
            DemoPrivacyText = Text("demoPrivacyText"),
        };
    }

    /// <summary>"store" or "channel" (any casing), else null.</summary>
    public static BootVariant? ParseVariant(string? text) => text?.ToLowerInvariant() switch
    {
        "store" => BootVariant.Store,
        "channel" => BootVariant.Channel,
        _ => null,
    };

    public override string ToString() => $"package {PackageName}, game id '{GameId}', {BootVariant.ToString().ToLowerInvariant()} boot, probe {ConnectivityProbeUrl}";
}
