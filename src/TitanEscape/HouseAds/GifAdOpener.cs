using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;

namespace TitanEscape.HouseAds;

/// <summary>Opens the animated-icon scene (build index 2) on top of the menu it starts in, once.</summary>
public sealed class GifAdOpener : Behaviour
{
    protected override void Start()
    {
        if (GameEngine.Require().Scenes.LoadedScenes.Any(s => s.BuildIndex == MUni_Gif.GifAdBuildIndex)) return;
        SceneManager.LoadSceneAsync(MUni_Gif.GifAdBuildIndex, additive: true);
    }
}
