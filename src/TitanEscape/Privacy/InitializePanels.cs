using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Privacy;

/// <summary>
/// Dresses the privacy panel and the withdraw-consent panel with their per-game pictures. The privacy panel
/// is shown once its picture has loaded; the withdraw panel keeps the visibility the scene gave it.
/// </summary>
public sealed class InitializePanels : Behaviour
{
    public const string PrivacyPicture = "PrivacyPanel.jpg";
    public const string WithdrawPicture = "WithDrawpanel.jpg";

    public GameObject? PrivacyPanel;
    public GameObject? WithdrawPanel;
    public string imagePath1 = "";
    public string imagePath2 = "";

    protected override void Awake()
    {
        PrivacyLoad();
        WithdrawLoad();
    }

    private void PrivacyLoad()
    {
        if (Build(PrivacyPicture) is not { } url) return;
        imagePath1 = url;
        StartCoroutine(PanelPicture.Load(imagePath1, PrivacyPanel, () => PrivacyPanel?.SetActive(true)));
    }

    private void WithdrawLoad()
    {
        if (Build(WithdrawPicture) is not { } url) return;
        imagePath2 = url;
        StartCoroutine(PanelPicture.Load(imagePath2, WithdrawPanel));
    }

    /// <summary>The address of a picture, logged in the device form and then in the file:/// form the desktop reads.</summary>
    private static string? Build(string fileName)
    {
        if (PerGameFile.Path(fileName) is not { } path) return null;
        Debug.Log(path);
        var url = Platform.StreamingFiles.FileUrl(path);
        Debug.Log(url);
        return url;
    }
}
