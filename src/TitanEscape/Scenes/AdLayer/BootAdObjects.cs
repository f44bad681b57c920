using TitanEscape.Ads;
using TitanEscape.Engine.Core;
using TitanEscape.Keys;

namespace TitanEscape.Scenes.AdLayer;

/// <summary>
/// The boot scene's ad layer: the ad manager and one controller per network, each on its own object, all kept
/// for the whole run. The controllers talk to <see cref="Platform.AdNetworks.AdNetworks"/>: recording stand-ins
/// unless a real network is plugged in.
/// </summary>
public static class BootAdObjects
{
    public static void Build()
    {
        Keep<AdsManagerMainMenu>();
        Keep<AdCallingHelper>();
        Keep<AdCalling>();
        Keep<AdsFBInterstitialController>();
        Keep<AdsFB_BannerController>();
        Keep<AdsFB_RewardVideoController>();
        Keep<AdsChartboostController>();
        Keep<AdsKestraAdsController>();
        Keep<KestraBanner>();
        Keep<IronSourceStart>();
        Keep<IronSourceInterstitialScript>();
        Keep<IronSourceRewardedVideoScript>();
        // AppLovin sends its events to the object named like the scene that started it, so this one carries the
        // boot scene's name.
        Keep<ApplovinMainMenu>(SceneNames.Boot);
    }

    private static T Keep<T>(string? name = null) where T : Behaviour, new()
    {
        var go = new GameObject(name ?? typeof(T).Name);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }
}
