/*
 * Checks how options travel between the settings store, GameOptions and the running engine. Fresh
 * builds an engine over an in-memory store and installs the options, which reads the store and
 * applies the values. Set, Rebind and Reset then change the engine and the store together, and the
 * tests look at both sides. Passing the same store to Fresh again plays the part of the next run.
 */
using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Runtime;
using TitanEscape.Engine.Settings;
using TitanEscape.Keys;
using TitanEscape.Options;

namespace TitanEscape.Tests.Options;

/// <summary>The options as the store holds them: defaults on a fresh machine, applied and saved changes, bad values, resets.</summary>
public sealed class GameOptionsTests
{
    /// <summary>
    /// The caller owns the returned engine and must dispose it. LanguageMode.Both is passed as the
    /// system's language, the one expected when the store names none that is known.
    /// </summary>
    private static (GameEngine Engine, GameOptions Options) Fresh(ISettingsStore? store = null, DisplayOverrides? overrides = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1, Settings = store ?? new MemorySettingsStore() });
        return (engine, GameOptions.Install(engine, overrides, LanguageMode.Both));
    }

    [Fact]
    public void A_fresh_machine_gets_the_defaults_applied_and_nothing_written()
    {
        var (engine, options) = Fresh();
        // With using var the underscore is a real variable, not a discard, so the engine is
        // disposed when the test ends.
        using var _ = engine;

        // Applying defaults must not save them: an empty store is how an untouched option is told
        // from a chosen one.
        Assert.Empty(engine.Settings.Snapshot());
        Assert.Equal((1280, 720), (engine.Display.Width, engine.Display.Height));
        Assert.True(engine.Display.VSync);
        Assert.Equal(60, engine.Display.FrameRateCap);
        Assert.Equal(ShadowQuality.Medium, engine.Display.Shadows);
        Assert.Equal(1f, engine.Audio.MusicVolume);
        Assert.True(engine.RenderWorld.Shake.Enabled);
        Assert.Equal(60, options.FieldOfView);
        Assert.Equal([KeyCode.T, KeyCode.GamepadRightShoulder], engine.Input.KeysOf(GameActions.Transform));
    }

    [Fact]
    public void A_change_is_applied_at_once_saved_under_its_key_and_read_back_by_the_next_run()
    {
        var store = new MemorySettingsStore();
        var (engine, options) = Fresh(store);
        // The block disposes the first engine before the second is built on the same store, so
        // values can only pass between them through what was saved.
        using (engine)
        {
            Assert.True(options.Set(OptionId.MusicVolume, 30));
            // Set returns whether the value changed, so the same 30 a second time gives false.
            Assert.False(options.Set(OptionId.MusicVolume, 30));
            options.Set(OptionId.VSync, 0);
            options.Set(OptionId.FrameRateCap, 0);
            options.Set(OptionId.ReducedMotion, 1);
            options.Set(OptionId.Language, (int)LanguageMode.English);
            // Options count volume in percent and the engine from 0 to 1, so 30 becomes 0.3.
            Assert.Equal(0.3f, engine.Audio.MusicVolume, 4);
            Assert.False(engine.RenderWorld.Shake.Enabled); // reduced motion keeps the shake off
            Assert.True(engine.Ui.ReducedMotion);
            // The flag is saved the other way round: VSync 0 is stored as VSyncOff 1.
            Assert.Equal(1, store.GetInt(SavedKeys.VSyncOff));
            // No cap is 0 as an option but -1 in the store, since a stored 0 is treated as a bad
            // value and read as 60.
            Assert.Equal(-1, store.GetInt(SavedKeys.FrameRateCap));
            Assert.Equal("en", store.GetString(SavedKeys.Language));
        }

        var (again, _) = Fresh(store);
        using (again)
        {
            Assert.Equal(0.3f, again.Audio.MusicVolume, 4);
            Assert.False(again.Display.VSync);
            Assert.Equal(0, again.Display.FrameRateCap);
            Assert.Equal("Sign in", again.Ui.TextFilter!("点击签到"));
        }
    }

    /// <summary>
    /// Numbers past a limit move to that limit: 9 to 3, -40 to 0, 170 to 90. The other two fall
    /// back to the default: a VSyncOff of 7 leaves VSync on, and a stored cap of 0 gives 60.
    /// </summary>
    [Theory]
    [InlineData(SavedKeys.ShadowQuality, 9, OptionId.Shadows, 3)]
    [InlineData(SavedKeys.MasterVolume, -40, OptionId.MasterVolume, 0)]
    [InlineData(SavedKeys.VSyncOff, 7, OptionId.VSync, 1)]
    [InlineData(SavedKeys.FrameRateCap, 0, OptionId.FrameRateCap, 60)]
    [InlineData(SavedKeys.FieldOfView, 170, OptionId.FieldOfView, 90)]
    public void A_stored_value_out_of_range_is_logged_read_as_the_nearest_good_one_and_kept_until_changed(string key, int stored, OptionId id, int read)
    {
        var store = new MemorySettingsStore();
        store.SetInt(key, stored);
        var (engine, options) = Fresh(store);
        using var _ = engine;

        Assert.Equal(read, options.Get(id));
        Assert.Contains(engine.LogLines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains($"'{key}'"));
        // Reading must not write the corrected number back; the store keeps what it held.
        Assert.Equal(stored, store.GetInt(key));
    }

    [Fact]
    public void A_language_the_game_does_not_know_is_logged_and_the_system_s_is_used()
    {
        var store = new MemorySettingsStore();
        store.SetString(SavedKeys.Language, "klingon");
        var (engine, options) = Fresh(store);
        using var _ = engine;

        Assert.Equal(LanguageMode.Both, options.Language);
        Assert.Contains(engine.LogLines, l => l.Message.Contains("'klingon'"));
    }

    [Fact]
    public void The_command_line_changes_the_display_for_the_run_only()
    {
        var store = new MemorySettingsStore();
        store.SetInt(SavedKeys.WindowWidth, 1600);
        store.SetInt(SavedKeys.WindowHeight, 900);
        var (engine, options) = Fresh(store, new DisplayOverrides { Size = (800, 600), Fullscreen = true, NoVSync = true });
        using var _ = engine;

        // All three overrides win over the saved 1600 by 900 and the defaults on the display
        // itself.
        Assert.Equal((800, 600, true, false), (engine.Display.Width, engine.Display.Height, engine.Display.Fullscreen, engine.Display.VSync));
        Assert.Equal(1600, store.GetInt(SavedKeys.WindowWidth));
        // The display is fullscreen for this run, yet no key is written and the option still reads
        // 0, so the override cannot leak into the next run.
        Assert.False(store.HasKey(SavedKeys.Fullscreen));
        Assert.Equal(0, options.Get(OptionId.Fullscreen));
    }

    [Fact]
    public void Fullscreen_toggled_by_the_window_itself_is_kept()
    {
        var (engine, options) = Fresh();
        using var _ = engine;

        // Set on the display and not through the options, so GameOptions has to notice the change
        // and save it.
        engine.Display.Fullscreen = true; // F11 or Alt+Enter

        Assert.Equal(1, options.Get(OptionId.Fullscreen));
        Assert.Equal(1, engine.Settings.GetInt(SavedKeys.Fullscreen));
    }

    [Fact]
    public void A_page_reset_gives_its_options_their_defaults_and_leaves_the_other_pages()
    {
        var (engine, options) = Fresh();
        using var _ = engine;
        options.Set(OptionId.MasterVolume, 20);
        options.Set(OptionId.TextSize, 150);
        options.Rebind(GameActions.Jump, InputDevice.KeyboardMouse, KeyCode.J);

        options.Reset(OptionPage.Sound);
        Assert.Equal(1f, engine.Audio.MasterVolume);
        // A reset removes the key instead of storing the default value, which leaves the option as
        // on a fresh machine.
        Assert.False(engine.Settings.HasKey(SavedKeys.MasterVolume));
        // Text size and the Jump key belong to other pages, so 150 percent must still be 1.5 and J
        // still bound.
        Assert.Equal(1.5f, engine.Ui.TextScale);
        Assert.Equal(KeyCode.J, engine.Input.KeysOf(GameActions.Jump)[0]);

        options.Reset(OptionPage.Keys);
        Assert.Equal(KeyCode.Space, engine.Input.KeysOf(GameActions.Jump)[0]);
        // All rebound keys are saved under one key, so resetting the page removes that single
        // entry.
        Assert.False(engine.Settings.HasKey(SavedKeys.KeyBindings));
    }

    [Theory]
    [InlineData(KeyCode.F12)]        // the window's screenshot key
    [InlineData(KeyCode.Escape)]     // it gives a rebinding up
    [InlineData(KeyCode.GamepadSouth)] // the other device
    public void A_key_an_action_may_not_take_is_refused(KeyCode key)
    {
        var (engine, options) = Fresh();
        using var _ = engine;

        Assert.False(options.Rebind(GameActions.Kick, InputDevice.KeyboardMouse, key));
        // Refusal must leave the binding alone, so Kick still has its default E.
        Assert.Equal(KeyCode.E, engine.Input.KeysOf(GameActions.Kick)[0]);
    }
}
