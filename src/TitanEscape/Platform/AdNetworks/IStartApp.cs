namespace TitanEscape.Platform.AdNetworks;

/// <summary>StartApp: started once with the application id the splash stored for it.</summary>
public interface IStartApp
{
    void Initialize(string appId);
}
