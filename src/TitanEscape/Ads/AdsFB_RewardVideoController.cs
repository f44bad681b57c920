using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>The Audience Network rewarded video's fixed point; it makes no video.</summary>
public sealed class AdsFB_RewardVideoController : Behaviour
{
    private static readonly EngineScoped<AdsFB_RewardVideoController?> _instance = new((AdsFB_RewardVideoController?)null);

    public static AdsFB_RewardVideoController? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    /// <summary>The rewarded video; never made, disposed of on destroy if it ever was.</summary>
    public IDisposable? rewardedVideoAd;
    public bool isLoaded;
    public bool check1;
    public bool check2;
    public string interID = "";

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        rewardedVideoAd?.Dispose();
        rewardedVideoAd = null;
    }

    public void LoadRewardedVideo() { }
    public void loadrewardedvideo() { }
    public void ShowRewardedVideo() { }

    /// <summary>The placement of the current request.</summary>
    public string GetPlacementID() => interID;
}
