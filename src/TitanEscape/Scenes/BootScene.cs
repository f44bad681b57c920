using TitanEscape.Channel;
using TitanEscape.Scenes.AdLayer;
using TitanEscape.Scenes.Publisher;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scenes;
using TitanEscape.HouseAds;
using TitanEscape.Platform;

namespace TitanEscape.Scenes;

/// <summary>
/// Build index 0. Both variants hold the bridge receiver and the publisher canvas (kept for the whole run), the
/// ad layer (<see cref="BootAdObjects"/>, kept too) and the game id; the run's variant (the build setting, or
/// <c>--variant</c>) decides the rest: the store boot's consent screen and privacy text, or the channel boot's
/// privacy screen and loader. Either way the game goes on to build index 1.
/// </summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        PublisherCanvasBuilder.Ensure();
        BootAdObjects.Build();
        // The boot's pictures and texts are found under the game id, which a first run has not stored yet.
        new GameObject("GameId").AddComponent<GameId>().gameid = GamePlatform.Current.Settings.GameId;
        if (GamePlatform.Current.Variant == BootVariant.Store) StoreBootScene.Build(scene);
        else ChannelBootScene.Build(scene);
    }
}
