using TitanEscape.Engine;
using TitanEscape.Platform;

namespace TitanEscape.Privacy;

/// <summary>Product constants and the two store links. The package identifier and the pass phrase are build settings.</summary>
public static class AGameUtils
{
    /// <summary>Product name for the start screen (build setting).</summary>
    public static readonly string PRODUCT_NAME = GameBuildSettings.Shipped.ProductName;

    /// <summary>The application's package identifier (build setting).</summary>
    public static readonly string PACKAGE_NAME = GameBuildSettings.Shipped.PackageName;

    /// <summary>The pass phrase of every encrypted file (build setting, overridable from the environment). Never log it.</summary>
    public static readonly string Cipher_Passwords = GameBuildSettings.Shipped.CipherPassphrase;

    /// <summary>Publisher name in the store; nothing fills it in.</summary>
    public static readonly string MORE_APPS_DN = "";

    /// <summary>Opens the game's page in the store.</summary>
    public static void rateUsLink() => Application.OpenURL(StoreLink.Page(PACKAGE_NAME));

    /// <summary>Opens the publisher's list in the store.</summary>
    public static void moreAppsLink() => Application.OpenURL(StoreLink.Publisher(MORE_APPS_DN));
}
