using TitanEscape.Engine.Core;

namespace TitanEscape.Keys;

/// <summary>
/// The game's own object layers (the engine names only its built-in ones): what strikes hit and what the
/// hero's camera sees through. <see cref="Register"/> names them in the engine's layer table.
/// </summary>
public static class GameLayers
{
    public const int Head = 8;
    public const int Body = 9;
    public const int Player = 10;
    public const int Enemy = 11;

    /// <summary>Names the game's layers (idempotent; the game's scene table calls it).</summary>
    public static void Register()
    {
        Layers.Define(Head, "Head");
        Layers.Define(Body, "Body");
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
    }
}
