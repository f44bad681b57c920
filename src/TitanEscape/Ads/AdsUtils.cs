using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>The scene's choice of banner positions; the AppLovin banner reads it through <see cref="instance"/>.</summary>
public sealed class AdsUtils : Behaviour
{
    private static readonly EngineScoped<AdsUtils?> _instance = new((AdsUtils?)null);

    /// <summary>The one that started last.</summary>
    public static AdsUtils? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public BannerPosition GameBannerPositionObj;

    /// <summary>Set per scene; nothing reads it.</summary>
    public BIGBannerPosition GameBIGBannerPositionObj;

    protected override void Start() => instance = this;
}
