using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.HouseAds;

/// <summary>
/// One-shot activator of the animated icon: each time its object is enabled it shows a random animation
/// of the registry on <see cref="m_uniGifImage"/>, switches the ad icon on and switches itself off.
/// </summary>
public sealed class MUni_Gif : Behaviour
{
    /// <summary>Build index of the animated-icon scene, opened on top of the menu.</summary>
    public const int GifAdBuildIndex = 2;

    public UniGifImage? m_uniGifImage;
    public GameObject? switchAdicon;

    protected override void OnEnable()
    {
        if (MyGifHandler.instance is { } handler && handler && m_uniGifImage is not null
            && handler.GetRandomGif(m_uniGifImage) is { } gif)
            m_uniGifImage.DisplayMyGif(gif);
        switchAdicon?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void OnGifaddicon() => m_uniGifImage?.OnClick();

    /// <summary>Closes the animated-icon scene; the unload lands between frames.</summary>
    public void OnSceneExitbtn() => SceneManager.UnloadScene(GifAdBuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
