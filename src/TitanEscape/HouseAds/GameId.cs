using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Keys;

namespace TitanEscape.HouseAds;

/// <summary>Publishes this game's house-ad identifier, which also prefixes the per-game files' names.</summary>
public sealed class GameId : Behaviour
{
    public string gameid = "";

    protected override void Awake()
    {
        Debug.Log(gameid);
        Prefs.SetString(SavedKeys.GameId, gameid);
    }
}
