using System.Collections;
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;

namespace TitanEscape.HouseAds;

/// <summary>
/// The full-screen house interstitial's picture (build index 3, opened on top of the current scene). It sizes
/// itself, can show the advertised game's picture through the cache, and closes the interstitial with either
/// of its buttons, giving the game back the time scale it had before the interstitial opened.
/// </summary>
public sealed class FullInster_ImageController : Behaviour
{
    private static readonly EngineScoped<bool> _isLoadingScene = new(false);
    private static readonly EngineScoped<bool> _homeadIsShowing = new(false);
    private static readonly EngineScoped<float?> _timeScaleBefore = new((float?)null);

    public string temp_addpackage = "";
    public string url = "";
    public string fullinster_key = FullInsterCache.Key;
    public Sprite? tempaddsprite;

    /// <summary>The next interstitial opens at 80 % size (cleared when used, and by the main menu).</summary>
    public static bool isLoadingScene { get => _isLoadingScene.Value; set => _isLoadingScene.Value = value; }

    /// <summary>A house picture is on screen.</summary>
    public static bool HomeadIsShowing { get => _homeadIsShowing.Value; set => _homeadIsShowing.Value = value; }

    /// <summary>The time scale the game had when the interstitial was asked for, given back when it closes.</summary>
    public static float? TimeScaleBefore { get => _timeScaleBefore.Value; private set => _timeScaleBefore.Value = value; }

    /// <summary>Opens the interstitial on top of the current scene, remembering the time scale of now.</summary>
    public static void OpenOnTop()
    {
        if (GameEngine.Require().Scenes.LoadedScenes.Any(s => s.Name == SceneNames.HouseInterstitial)) return; // already on screen
        TimeScaleBefore ??= Time.TimeScale; // a second ask before the scene is in keeps the first time scale
        SceneManager.LoadSceneAsync(SceneNames.HouseInterstitial, additive: true);
    }

    protected override void Start()
    {
        temp_addpackage = "";
        load_fullinters();
    }

    // Left some other way (a scene change unloads it): the next interstitial remembers its own time scale.
    protected override void OnDestroy() => TimeScaleBefore = null;

    public void on_CloseButton()
    {
        Time.TimeScale = ResumeScale();
        HomeadIsShowing = false;
        Brudamorlocal.ShowstartAppFlag = "yes";
        Close();
    }

    public void on_ClickAdButton()
    {
        Brudamorlocal.ShowstartAppFlag = "yes";
        HomeadIsShowing = false;
        Time.TimeScale = ResumeScale();
        Close();
    }

    /// <summary>Shows the advertised game's picture: from the cache when it is there, else downloaded (and cached).</summary>
    public IEnumerator Get_FullScreenInstertitial()
    {
        if (!FullInsterCache.TryPath(temp_addpackage, fullinster_key, out var path, out var why))
        {
            Debug.LogWarning("house interstitial: " + why);
            GameObject.SetActive(false);
            yield break;
        }
        ImageData? picture;
        if (File.Exists(path))
        {
            HomeadIsShowing = true;
            if (!ImageCodec.TryDecode(ReadCache(path), out picture, out var error))
            {
                Debug.LogWarning($"house interstitial: the cached picture {path} does not decode ({error})");
                yield break;
            }
        }
        else
        {
            var request = WebRequest.GetTexture(url);
            yield return request;
            if (request.Error is not null)
            {
                Debug.Log("this run");
                GameObject.SetActive(false);
                yield break;
            }
            HomeadIsShowing = true;
            picture = request.Texture!;
            FullInsterCache.Store(path, request.Bytes!);
        }
        Show(picture);
    }

    /// <summary>80 % when the loading flag is set (and clears it), else full size.</summary>
    public void load_fullinters()
    {
        float scale = isLoadingScene ? 0.8f : 1f;
        isLoadingScene = false;
        Transform.LocalScale = new Vector3(scale);
    }

    private void Show(ImageData picture)
    {
        if (GetComponent<Image>() is not { } image) return;
        image.Enabled = true;
        tempaddsprite = Sprite.FromImage(picture, name: "houseInterstitial");
        image.Sprite = tempaddsprite;
    }

    private static byte[]? ReadCache(string path)
    {
        if (HouseAdFiles.TryRead(path, out var bytes, out var error)) return bytes;
        Debug.LogWarning($"house interstitial: the cached picture {path} cannot be read ({error})");
        return null;
    }

    /// <summary>The time scale from before the interstitial opened (1 when it was opened some other way).</summary>
    private static float ResumeScale()
    {
        float scale = TimeScaleBefore ?? 1f;
        TimeScaleBefore = null;
        return scale;
    }

    private static void Close() => SceneManager.UnloadScene(SceneNames.HouseInterstitial);
}
