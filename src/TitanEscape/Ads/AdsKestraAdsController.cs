using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>The engine vendor's video ads' fixed point: its show operations and result handlers do nothing.</summary>
public sealed class AdsKestraAdsController : Behaviour
{
    private static readonly EngineScoped<AdsKestraAdsController?> _instance = new((AdsKestraAdsController?)null);

    public static AdsKestraAdsController? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void show_interestAd() { }
    public void ShowRewardedAd() { }
    public void HandleShowResult(string result) { }
    public void HandleRewardedShowResult(string result) { }
}
