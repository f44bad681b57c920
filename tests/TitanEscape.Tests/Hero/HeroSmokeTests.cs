/*
 * Checks that a spawned hero settles into Idle at floor height, and that two seconds of W play
 * Movement and carry him more than 1.5 m along +Z.
 */
using System.Numerics;
using TitanEscape.Engine.Input;

namespace TitanEscape.Tests.Hero;

public sealed class HeroSmokeTests
{
    [Fact]
    public void The_hero_stands_idle_and_walks_forward_with_W()
    {
        using var f = new HeroFixture();
        f.Frames(30);
        Assert.Equal("Idle", f.State);
        Assert.InRange(f.Position.Y, -0.05f, 0.05f);

        f.Hold(KeyCode.W);
        f.Seconds(2);
        Assert.Equal("Movement", f.State);
        Assert.True(f.Position.Z > 1.5f, $"walking 2 s should carry the hero forward, he is at {f.Position}");
    }
}
