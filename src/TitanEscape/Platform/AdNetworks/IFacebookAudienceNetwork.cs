namespace TitanEscape.Platform.AdNetworks;

/// <summary>Facebook Audience Network: interstitials made for one placement each.</summary>
public interface IFacebookAudienceNetwork
{
    /// <summary>A new interstitial for <paramref name="placementId"/>, not yet requested.</summary>
    IFacebookInterstitialAd CreateInterstitial(string placementId);
}
