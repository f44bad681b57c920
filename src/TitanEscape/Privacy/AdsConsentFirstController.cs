using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Platform;
using TitanEscape.Platform.Analytics;
using TitanEscape.Keys;
using static TitanEscape.UI.LiveObjects;

namespace TitanEscape.Privacy;

/// <summary>
/// The ad-consent screen: a *not ticked* and a *ticked* look, each dressed with its per-game picture, and the
/// buttons that move between them, accept, or withdraw. On the boot scene it is skipped in the first frame once
/// consent was given; the same screen elsewhere (the main menu's) never leaves its scene.
/// </summary>
public sealed class AdsConsentFirstController : Behaviour
{
    public const string NotTickedPicture = "ConsentS1.jpg";
    public const string TickedPicture = "ConsentS2.jpg";
    public const string CheckEvent = "Main Menu Consent Check";
    public const string UnCheckEvent = "Main Menu Consent UnCheck";

    private static readonly EngineScoped<int> _firstcount = new(0);

    public GameObject? consentad_untickpanel;
    public GameObject? consenttad_tickpanel;
    public string imagePath1 = "";
    public string imagePath2 = "";

    /// <summary>Shown for a moment when OK is pressed while the box is not ticked (optional).</summary>
    public Text? notTickedHint;

    /// <summary>0 until the first consent screen of the run has started, then 1.</summary>
    public static int firstcount { get => _firstcount.Value; set => _firstcount.Value = value; }

    /// <summary>Whether the ticked look is the one showing.</summary>
    public bool Ticked => consenttad_tickpanel is { } tick && tick && tick.ActiveSelf;

    protected override void Start()
    {
        if (firstcount == 0)
        {
            firstcount = 1;
            // Only the boot's screen skips: a channel boot has none, and the menu's must not send the menu back to the splash.
            if (Prefs.GetInt(SavedKeys.ConsentAd) != 0 && SceneManager.GetActiveScene().BuildIndex == 0) SceneManager.LoadScene(1);
        }
        Consent1Load();
        Consent2Load();
    }

    public void On_tickbutton()
    {
        SetActive(consenttad_tickpanel, true);
        SetActive(consentad_untickpanel, false);
        SetHint(false);
    }

    public void On_Untickbutton()
    {
        SetActive(consenttad_tickpanel, false);
        SetActive(consentad_untickpanel, true);
    }

    /// <summary>
    /// Boot OK: records consent only when the box is ticked, then goes on to build index 1 either way; without a
    /// tick nothing is recorded and the screen asks again on the next start.
    /// </summary>
    public void On_consentokbutton()
    {
        if (Accept()) Debug.Log("ConsentAd 1");
        else Debug.Log("ConsentAd not given: the box is not ticked");
        SceneManager.LoadScene(1);
    }

    /// <summary>Main-menu OK: records consent and reports it when the box is ticked; stays in the scene.</summary>
    public void On_consentokMainbutton()
    {
        if (!Accept())
        {
            Debug.Log("ConsentAd not given: the box is not ticked");
            SetHint(true);
            return;
        }
        GameAnalytics.SendEvent(CheckEvent);
    }

    public void On_withdraw()
    {
        Prefs.SetInt(SavedKeys.ConsentAd, 0);
        GameAnalytics.SendEvent(UnCheckEvent);
    }

    public void Consent1Load()
    {
        if (PerGameFile.Url(NotTickedPicture) is not { } url) return;
        imagePath1 = url;
        StartCoroutine(PanelPicture.Load(imagePath1, consentad_untickpanel, () =>
        {
            // A player who ticked before the picture arrived keeps the ticked look.
            if (Prefs.GetInt(SavedKeys.ConsentAd) == 0 && !Ticked) SetActive(consentad_untickpanel, true);
        }));
    }

    public void Consent2Load()
    {
        if (PerGameFile.Url(TickedPicture) is not { } url) return;
        imagePath2 = url;
        StartCoroutine(PanelPicture.Load(imagePath2, consenttad_tickpanel));
    }

    private bool Accept()
    {
        if (!Ticked) return false;
        Prefs.SetInt(SavedKeys.ConsentAd, 1);
        return true;
    }

    private void SetHint(bool shown)
    {
        if (notTickedHint is { } hint && hint) hint.GameObject.SetActive(shown);
    }
}
