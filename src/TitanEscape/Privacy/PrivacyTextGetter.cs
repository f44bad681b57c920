using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Privacy;

/// <summary>
/// A stand-alone loader bound in the scene: reads the deciphered privacy text (kept, read by nothing) and dresses
/// the splash holder with the per-game "UserSplash.jpg", leaving its visibility alone.
/// </summary>
public sealed class PrivacyTextGetter : Behaviour
{
    public const string SplashPicture = "UserSplash.jpg";

    private static readonly EngineScoped<string> _privacy_Content = new("");

    public string filePath = "";
    public string imagePath = "";
    public GameObject? G_loadingsplash;
    public Sprite? tempaddsprite;

    /// <summary>The deciphered privacy text of this run.</summary>
    public static string privacy_Content { get => _privacy_Content.Value; set => _privacy_Content.Value = value; }

    public void onloadprivacycontent()
    {
        filePath = PerGameFile.Path(PrivacyFile.FileName) ?? "";
        imagePath = PerGameFile.Url(SplashPicture) ?? "";
        if (PrivacyFile.TryRead(out var text)) privacy_Content = text;
        if (imagePath.Length == 0) return;
        StartCoroutine(PanelPicture.Load(imagePath, G_loadingsplash, loaded: sprite => tempaddsprite = sprite));
    }
}
