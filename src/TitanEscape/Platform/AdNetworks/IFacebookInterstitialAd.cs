using TitanEscape.Engine.Core;

namespace TitanEscape.Platform.AdNetworks;

/// <summary>One Audience Network interstitial. After <see cref="IDisposable.Dispose"/> it raises nothing more.</summary>
public interface IFacebookInterstitialAd : IDisposable
{
    string PlacementId { get; }

    event Action? Loaded;

    /// <summary>The request failed, with the network's error text.</summary>
    event Action<string>? Failed;

    event Action? Impression;
    event Action? Clicked;

    /// <summary>The ad's screen went away without being closed first.</summary>
    event Action? DestroyedWithoutClose;

    /// <summary>Ties the ad to the scene object whose behaviour owns it.</summary>
    void Register(GameObject owner);

    void Load();

    /// <summary>Shows a loaded ad; false when there was none to show.</summary>
    bool Show();
}
