/*
 * Turns a parsed host choice into the object that receives the game's commands; a kind outside the
 * enum gets the same silent host as None.
 */
using TitanEscape.Engine;

namespace TitanEscape.Platform;

/// <summary>Makes the host stand-in named by a <see cref="HostSpec"/>.</summary>
public static class HostFactory
{
    /// <summary>
    /// Only a null channel text falls back to the build settings, and a Tcp spec must carry an
    /// Endpoint.
    /// </summary>
    public static IHostApplication Create(HostSpec hostSpec, GamePlatform platform, string? demoChannelSettings = null) => hostSpec.Kind switch
    {
        HostKind.None => new NoneHost(),
        HostKind.Demo => new DemoHost(platform, demoChannelSettings ?? platform.Settings.DemoChannelSettings, platform.Settings.DemoPrivacyText),
        HostKind.Tcp => new TcpHost(platform.Engine, hostSpec.Endpoint!),
        _ => new NoneHost(),
    };
}
