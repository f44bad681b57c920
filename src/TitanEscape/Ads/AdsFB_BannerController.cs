/*
 * Publishes the banner object whose Awake ran last through a static slot and keeps its game object
 * across scene loads, so callers can reach the banner operations at any time; their bodies are
 * empty, so calling them changes nothing.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>The Audience Network banner's fixed point; it makes no banner.</summary>
public sealed class AdsFB_BannerController : Behaviour
{
    private static readonly EngineScoped<AdsFB_BannerController?> _instance = new((AdsFB_BannerController?)null);

    public static AdsFB_BannerController? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public bool is_fb_bannershow;

    /// <summary>The banner view; never made.</summary>
    public object? adView;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    public void LoadBanner() { }
    public void loadbanner() { }
    public void showBanner() { }
    public void DestroyBanner() { }
}
