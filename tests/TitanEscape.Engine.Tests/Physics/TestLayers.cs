using TitanEscape.Engine.Core;

namespace TitanEscape.Tests.Physics;

/// <summary>Layers a game would name, for masks and collision-matrix tests (the engine names only its built-in ones).</summary>
internal static class TestLayers
{
    public const int Head = 8;
    public const int Body = 9;
    public const int Player = 10;
    public const int Enemy = 11;

    public static void Define()
    {
        Layers.Define(Head, "Head");
        Layers.Define(Body, "Body");
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
    }
}
