/*
 * Checks what is kept between runs and what is not: the default of each listed key, the two
 * SavedCounters operations that read a counter, correct it and store it, and the mission index,
 * which lives in a static and starts afresh. Most tests use a BootFixture; the restart test builds
 * two engines in turn over one settings file.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Settings;
using TitanEscape.Platform;
using TitanEscape.Tests.Services;
using TitanEscape.Keys;

namespace TitanEscape.Tests.Boot;

public sealed class SavedStateTests
{
    [Fact]
    public void A_first_run_reads_every_key_as_zero_or_empty()
    {
        using var f = new BootFixture();
        foreach (var key in SavedKeys.All)
        {
            // Held as object because the listed defaults are ints or strings; Assert.Equal then
            // compares type and value together.
            object value = key.Type == SavedKeyType.Int ? Prefs.GetInt(key.Name) : Prefs.GetString(key.Name);
            Assert.Equal(key.DefaultValue, value);
        }
        Assert.Equal(SavedKeys.All.Count, SavedKeys.All.Select(k => k.Name).Distinct().Count()); // no key listed twice
    }

    [Theory]
    [InlineData(0, 1, 10, 1)]
    [InlineData(-4, 1, 10, 1)]
    [InlineData(5, 1, 10, 5)]
    [InlineData(11, 1, 10, 10)]
    [InlineData(9, 1, 7, 7)]
    public void A_screen_clamps_a_counter_to_what_it_can_show_and_writes_it_back(int stored, int min, int max, int expected)
    {
        using var f = new BootFixture();
        // A stored value of 0 is left unwritten, so that row covers a missing key: it reads as 0
        // and is clamped to 1.
        if (stored != 0) Prefs.SetInt(SavedKeys.Tank1, stored);
        Assert.Equal(expected, SavedCounters.Clamp(SavedKeys.Tank1, min, max));
        Assert.Equal(expected, Prefs.GetInt(SavedKeys.Tank1));
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(3, 4, 4)]
    public void Raising_a_counter_never_lowers_it(int stored, int raisedTo, int expected)
    {
        using var f = new BootFixture();
        Prefs.SetInt(SavedKeys.LevelOpen, stored);
        // The larger of the two values wins: 3 raised to 2 stays 3, and raised to 4 becomes 4. The
        // result is both returned and stored.
        Assert.Equal(expected, SavedCounters.RaiseTo(SavedKeys.LevelOpen, raisedTo));
        Assert.Equal(expected, Prefs.GetInt(SavedKeys.LevelOpen));
    }

    [Fact]
    public void A_new_run_starts_at_mission_zero_while_the_saved_keys_survive()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.json");
        // The first engine is shut down and disposed before the second opens the same file, as in
        // a real restart.
        using (var first = new GameEngine(new EngineOptions { Settings = new FileSettingsStore(file) }))
        {
            GameBootstrap.Install(first, new GameLaunchOptions { Host = "none" });
            GlobalScripts.CurrLevelIndex = 6;
            Prefs.SetInt(SavedKeys.Tank1, 7);
            first.Shutdown();
        }
        using var second = new GameEngine(new EngineOptions { Settings = new FileSettingsStore(file) });
        GameBootstrap.Install(second, new GameLaunchOptions { Host = "none" });

        // The static still belongs to the same process, so the 6 set above would show here unless
        // the second Install reset it.
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        Assert.Equal(7, Prefs.GetInt(SavedKeys.Tank1));
    }

    [Fact]
    public void The_launch_option_sets_the_mission_index_before_the_first_scene()
    {
        using var f = new BootFixture(options: new GameLaunchOptions { MissionIndex = 4 });
        Assert.Equal(4, GlobalScripts.CurrLevelIndex);
    }
}
