/*
 * Checks how the boot variant is chosen, first in the command line parser alone and then in a
 * booted platform, where an option given at launch wins over the build setting.
 */
using TitanEscape.Desktop.Launch;
using TitanEscape.Platform;

namespace TitanEscape.Tests.Privacy;

/// <summary>Which boot scene runs: the build setting, unless the command line says otherwise.</summary>
public sealed class BootVariantTests
{
    /// <summary>
    /// Null means that no variant was given, which leaves the choice to the build setting. The
    /// values "store" and "Channel" show that letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--variant", "store" }, BootVariant.Store)]
    [InlineData(new[] { "--variant", "Channel" }, BootVariant.Channel)]
    public void The_command_line_chooses_the_variant_or_leaves_it_to_the_build_setting(string[] args, BootVariant? expected)
    {
        var result = LaunchCommandLine.Parse(args);

        Assert.Empty(result.Errors);
        Assert.Equal(expected, result.Options!.Variant);
    }

    [Fact]
    public void Without_an_override_the_run_uses_the_build_setting()
    {
        using var f = new Boot.BootFixture();
        Assert.Equal(GameBuildSettings.Shipped.BootVariant, f.Platform.Variant);

        using var chosen = new Boot.BootFixture(options: new GameLaunchOptions { Variant = BootVariant.Store });
        Assert.Equal(BootVariant.Store, chosen.Platform.Variant);
    }
}
