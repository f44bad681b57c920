namespace TitanEscape.Platform;

/// <summary>Which boot scene a build starts with.</summary>
public enum BootVariant
{
    /// <summary>A store release: the ad-consent screen, the privacy panels and the privacy text.</summary>
    Store,

    /// <summary>A publisher's channel build: the boot privacy screen and the boot loader that tells the host "102".</summary>
    Channel,
}
