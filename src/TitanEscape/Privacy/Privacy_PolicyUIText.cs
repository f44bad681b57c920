using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.Privacy;

/// <summary>
/// Pours the deciphered privacy text into its canvas texts. The text is read once a run and shared: the first
/// instance that loads it fills its own texts, later ones take the shared copy. On the boot scene nothing is
/// read while consent is given (the consent screen is about to be skipped). A load that fails (missing file,
/// wrong pass phrase) logs one line, keeps the texts as they were, caches nothing and may be tried again by a
/// later instance in the run.
/// </summary>
public sealed class Privacy_PolicyUIText : Behaviour
{
    private static readonly EngineScoped<string> _result = new("");
    private static readonly EngineScoped<bool> _check = new(false);

    public Text[] privacyUI = [];
    public string filePath = "";

    /// <summary>The deciphered privacy text of this run (never the enciphered file).</summary>
    public static string result { get => _result.Value; set => _result.Value = value; }

    /// <summary>Set once a load succeeded in this run (and while one is under way).</summary>
    public static bool check { get => _check.Value; set => _check.Value = value; }

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().BuildIndex == 0)
        {
            if (check || Prefs.GetInt(SavedKeys.ConsentAd) != 0) return;
        }
        else if (check)
        {
            Fill(result);
            return;
        }
        check = true;
        Load();
    }

    public void PrivacyEnd() => Debug.Log("PrivacyEnd");

    public void OnPrivacyClick() => Debug.Log("cliked");

    private void Load()
    {
        filePath = PerGameFile.Url(PrivacyFile.FileName) ?? "";
        if (!PrivacyFile.TryRead(out var text))
        {
            check = false;
            return;
        }
        result = text;
        Fill(result);
    }

    private void Fill(string text)
    {
        foreach (var ui in privacyUI)
            if (ui is not null && ui) ui.Value = text;
    }
}
