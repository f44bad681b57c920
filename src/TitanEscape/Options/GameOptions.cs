using System.Globalization;
using TitanEscape.Engine;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Settings;
using TitanEscape.Keys;

namespace TitanEscape.Options;

/// <summary>
/// The player's options for one run: read from the settings store when the run starts (a key never written means the
/// option's default), applied to the engine at once when changed (the window and renderer through
/// <see cref="GameEngine.Display"/>, volumes through the audio system, bindings and the mouse through the input
/// model, text size, reduced motion and the language through the canvas system) and written back under our own keys
/// (<see cref="SavedKeys"/>). What the game's own behaviours read (field of view, touch controls, shake, subtitles)
/// they read here; <see cref="Version"/> moves with every change. One per engine, in <see cref="GameEngine.Services"/>.
/// A stored value out of range is logged and read as the nearest good one, and stays stored until the option changes.
/// </summary>
public sealed class GameOptions
{
    public const int DefaultWidth = 1280, DefaultHeight = 720, DefaultFrameRateCap = 60, DefaultFieldOfView = 60;

    /// <summary>The hero camera's sprint view is this much wider than its field of view (100° over the default 60°).</summary>
    public const int SprintWidening = 40;

    private readonly GameEngine _engine;
    private readonly Dictionary<OptionId, int> _values = new();
    private readonly LanguageMode _systemLanguage;

    private GameOptions(GameEngine engine, LanguageMode systemLanguage)
    {
        _engine = engine;
        _systemLanguage = systemLanguage;
    }

    /// <summary>
    /// Makes the engine's options once: defines the game's actions in the input model, reads every option and the
    /// bindings from the store and applies them; <paramref name="overrides"/> (the command line) then change the display
    /// for this run only, without being saved. Later calls return the options made first.
    /// </summary>
    public static GameOptions Install(GameEngine engine, DisplayOverrides? overrides = null, LanguageMode? systemLanguage = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Services.TryGet<GameOptions>(out var made)) return made;
        var options = new GameOptions(engine, systemLanguage ?? SystemLanguage());
        engine.Services.Set(options);
        GameActions.Install(engine.Input);
        foreach (var id in Enum.GetValues<OptionId>())
        {
            options._values[id] = options.Load(id);
            options.Apply(id);
        }
        options.LoadBindings();
        overrides?.ApplyTo(engine.Display);
        engine.Display.Changed += options.OnDisplayChanged;
        engine.Audio.CaptionStarted += clip => Subtitles.Show(clip.Caption!);
        return options;
    }

    /// <summary>The options of an engine (installed on first use).</summary>
    public static GameOptions Of(GameEngine engine) => engine.Services.TryGet<GameOptions>(out var o) ? o : Install(engine);

    /// <summary>The options of the engine running on this thread.</summary>
    public static GameOptions Current => Of(GameEngine.Require());

    /// <summary>Moves with every change of an option or a binding.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after an option or a binding changed (the options screen redraws its rows).</summary>
    public event Action? Changed;

    // ---- typed reads -------------------------------------------------------------------------

    public int FieldOfView => Get(OptionId.FieldOfView);
    public bool TouchControls => Get(OptionId.TouchControls) == 1;
    public bool CameraShake => Get(OptionId.CameraShake) == 1;
    public bool ReducedMotion => Get(OptionId.ReducedMotion) == 1;
    public bool SubtitlesOn => Get(OptionId.Subtitles) == 1;
    public LanguageMode Language => (LanguageMode)Get(OptionId.Language);

    /// <summary>How strong flashes of light are drawn: softer with reduced motion.</summary>
    public float FlashStrength => ReducedMotion ? 0.35f : 1f;

    /// <summary>The language a machine of this system language starts with.</summary>
    public LanguageMode SystemLanguageDefault => _systemLanguage;

    // ---- values ------------------------------------------------------------------------------

    public int Get(OptionId id) => _values.TryGetValue(id, out var v) ? v : DefaultOf(id);

    /// <summary>What the option is on a fresh machine.</summary>
    public int DefaultOf(OptionId id) => id switch
    {
        OptionId.WindowSize => PackSize(DefaultWidth, DefaultHeight),
        OptionId.VSync or OptionId.CameraShake => 1,
        OptionId.FrameRateCap => DefaultFrameRateCap,
        OptionId.Shadows => (int)ShadowQuality.Medium,
        OptionId.AntiAliasing => (int)AntiAliasing.Off,
        OptionId.FieldOfView => DefaultFieldOfView,
        OptionId.MasterVolume or OptionId.MusicVolume or OptionId.EffectsVolume or OptionId.MouseSensitivity or OptionId.TextSize => 100,
        OptionId.Language => (int)_systemLanguage,
        _ => 0,
    };

    /// <summary>Sets an option (held to its range), applies it at once and saves it; false when nothing changed.</summary>
    public bool Set(OptionId id, int value)
    {
        value = Clamp(id, value);
        if (Get(id) == value) return false;
        _values[id] = value;
        Save(id);
        Apply(id);
        Touch();
        return true;
    }

    /// <summary>Puts every option of a page (every binding, for the keys page) back to its default.</summary>
    public void Reset(OptionPage page)
    {
        foreach (var id in Enum.GetValues<OptionId>().Where(i => PageOf(i) == page))
        {
            foreach (var key in KeysOf(id)) _engine.Settings.DeleteKey(key);
            _values[id] = DefaultOf(id);
            Apply(id);
        }
        if (page == OptionPage.Keys)
        {
            _engine.Input.ResetBindings();
            _engine.Settings.DeleteKey(SavedKeys.KeyBindings);
        }
        _engine.Log.Info($"Options: {page} back to the defaults");
        Touch();
    }

    /// <summary>Every page back to its defaults.</summary>
    public void ResetAll()
    {
        foreach (var page in Enum.GetValues<OptionPage>()) Reset(page);
    }

    /// <summary>The page an option is on.</summary>
    public static OptionPage PageOf(OptionId id) => id switch
    {
        OptionId.WindowSize or OptionId.Fullscreen or OptionId.VSync or OptionId.FrameRateCap or OptionId.Shadows
            or OptionId.AntiAliasing or OptionId.FieldOfView => OptionPage.Display,
        OptionId.MasterVolume or OptionId.MusicVolume or OptionId.EffectsVolume => OptionPage.Sound,
        OptionId.MouseSensitivity or OptionId.InvertLookY or OptionId.TouchControls or OptionId.CameraShake => OptionPage.Controls,
        OptionId.TextSize or OptionId.ReducedMotion or OptionId.Subtitles => OptionPage.Accessibility,
        _ => OptionPage.Language,
    };

    public static int PackSize(int width, int height) => (width << 16) | (height & 0xFFFF);
    public static (int Width, int Height) UnpackSize(int packed) => (packed >> 16, packed & 0xFFFF);

    // ---- bindings ----------------------------------------------------------------------------

    /// <summary>
    /// Binds <paramref name="key"/> to an action for its device and saves the bindings; false (and nothing changes)
    /// for an unknown action, a key of the other device or a reserved key (<see cref="GameActions.Reserved"/>).
    /// </summary>
    public bool Rebind(string action, InputDevice device, KeyCode key)
    {
        if (GameActions.Find(action) is null || GameActions.Reserved.Contains(key)) return false;
        if (!_engine.Input.Rebind(action, device, key)) return false;
        SaveBindings();
        _engine.Log.Info($"Options: {action} on the {(device == InputDevice.Gamepad ? "gamepad" : "keyboard")} is {key}");
        Touch();
        return true;
    }

    /// <summary>Gives one device's keys of an action their defaults back.</summary>
    public void ResetBinding(string action, InputDevice device)
    {
        _engine.Input.ResetBinding(action, device);
        SaveBindings();
        Touch();
    }

    private void SaveBindings()
    {
        var text = BindingsText.Write(_engine.Input);
        if (text.Length == 0) _engine.Settings.DeleteKey(SavedKeys.KeyBindings);
        else _engine.Settings.SetString(SavedKeys.KeyBindings, text);
    }

    private void LoadBindings()
    {
        var text = _engine.Settings.GetString(SavedKeys.KeyBindings);
        if (text.Length == 0) return;
        foreach (var problem in BindingsText.Read(text, _engine.Input))
            _engine.Log.Warning($"Options: a saved key binding is skipped ({problem}); that action keeps its default");
    }

    // ---- store -------------------------------------------------------------------------------

    private static string[] KeysOf(OptionId id) => id switch
    {
        OptionId.WindowSize => [SavedKeys.WindowWidth, SavedKeys.WindowHeight],
        OptionId.Fullscreen => [SavedKeys.Fullscreen],
        OptionId.VSync => [SavedKeys.VSyncOff],
        OptionId.FrameRateCap => [SavedKeys.FrameRateCap],
        OptionId.Shadows => [SavedKeys.ShadowQuality],
        OptionId.AntiAliasing => [SavedKeys.AntiAliasing],
        OptionId.FieldOfView => [SavedKeys.FieldOfView],
        OptionId.MasterVolume => [SavedKeys.MasterVolume],
        OptionId.MusicVolume => [SavedKeys.MusicVolume],
        OptionId.EffectsVolume => [SavedKeys.EffectsVolume],
        OptionId.MouseSensitivity => [SavedKeys.MouseSensitivity],
        OptionId.InvertLookY => [SavedKeys.InvertLookY],
        OptionId.TouchControls => [SavedKeys.TouchControls],
        OptionId.CameraShake => [SavedKeys.CameraShakeOff],
        OptionId.TextSize => [SavedKeys.TextSize],
        OptionId.ReducedMotion => [SavedKeys.ReducedMotion],
        OptionId.Subtitles => [SavedKeys.Subtitles],
        OptionId.Language => [SavedKeys.Language],
        _ => [],
    };

    private int Load(OptionId id)
    {
        var store = _engine.Settings;
        string key = KeysOf(id)[0];
        int stored;
        switch (id)
        {
            case OptionId.WindowSize:
                if (!store.HasKey(SavedKeys.WindowWidth) && !store.HasKey(SavedKeys.WindowHeight)) return DefaultOf(id);
                stored = PackSize(store.GetInt(SavedKeys.WindowWidth, DefaultWidth), store.GetInt(SavedKeys.WindowHeight, DefaultHeight));
                break;
            case OptionId.VSync or OptionId.CameraShake:
            {
                // Stored the other way round ("…Off"), so a key never written reads as on.
                int off = store.GetInt(key);
                if (off is 0 or 1) return 1 - off;
                _engine.Log.Warning($"Options: '{key}' holds {off}, not 0 or 1; using {Describe(id, DefaultOf(id))}");
                return DefaultOf(id);
            }
            case OptionId.FrameRateCap:
                if (!store.HasKey(key)) return DefaultOf(id);
                stored = store.GetInt(key) == -1 ? 0 : store.GetInt(key) == 0 ? -1 : store.GetInt(key);
                break;
            case OptionId.Language:
            {
                var text = store.GetString(key);
                if (text.Length == 0) return DefaultOf(id);
                if (LanguageCodes.TryParse(text, out var mode)) return (int)mode;
                _engine.Log.Warning($"Options: '{key}' holds '{text}', which is not a language; using {LanguageCodes.Code(_systemLanguage)}");
                return DefaultOf(id);
            }
            default:
                if (!store.HasKey(key)) return DefaultOf(id);
                stored = store.GetInt(key);
                break;
        }
        int good = Clamp(id, stored);
        if (good != stored) _engine.Log.Warning($"Options: '{key}' holds a value out of range; using {Describe(id, good)}");
        return good;
    }

    private void Save(OptionId id)
    {
        var store = _engine.Settings;
        int v = Get(id);
        switch (id)
        {
            case OptionId.WindowSize:
                var (w, h) = UnpackSize(v);
                store.SetInt(SavedKeys.WindowWidth, w);
                store.SetInt(SavedKeys.WindowHeight, h);
                break;
            case OptionId.VSync:
                store.SetInt(SavedKeys.VSyncOff, 1 - v);
                break;
            case OptionId.CameraShake:
                store.SetInt(SavedKeys.CameraShakeOff, 1 - v);
                break;
            case OptionId.FrameRateCap:
                store.SetInt(SavedKeys.FrameRateCap, v == 0 ? -1 : v);
                break;
            case OptionId.Language:
                store.SetString(SavedKeys.Language, LanguageCodes.Code((LanguageMode)v));
                break;
            default:
                store.SetInt(KeysOf(id)[0], v);
                break;
        }
    }

    private static int Clamp(OptionId id, int v) => id switch
    {
        OptionId.WindowSize => PackSize(Math.Clamp(v >> 16, DisplaySettings.MinWidth, DisplaySettings.MaxWidth),
            Math.Clamp(v & 0xFFFF, DisplaySettings.MinHeight, DisplaySettings.MaxHeight)),
        OptionId.FrameRateCap => v <= 0 ? (v == 0 ? 0 : DefaultFrameRateCap) : Math.Clamp(v, 15, 1000),
        OptionId.Shadows => Math.Clamp(v, 0, 3),
        OptionId.AntiAliasing => Math.Clamp(v, 0, 2),
        OptionId.FieldOfView => Math.Clamp(v, 50, 90),
        OptionId.MasterVolume or OptionId.MusicVolume or OptionId.EffectsVolume => Math.Clamp(v, 0, 100),
        OptionId.MouseSensitivity => Math.Clamp(v, 10, 300),
        OptionId.TextSize => Math.Clamp(v, 100, 150),
        OptionId.Language => Math.Clamp(v, 0, 2),
        _ => Math.Clamp(v, 0, 1),
    };

    private static string Describe(OptionId id, int v) => id == OptionId.WindowSize
        ? $"{UnpackSize(v).Width}x{UnpackSize(v).Height}" : v.ToString(CultureInfo.InvariantCulture);

    // ---- applying ----------------------------------------------------------------------------

    private void Apply(OptionId id)
    {
        var display = _engine.Display;
        int v = Get(id);
        switch (id)
        {
            case OptionId.WindowSize:
                var (w, h) = UnpackSize(v);
                display.SetWindowSize(w, h);
                break;
            case OptionId.Fullscreen: display.Fullscreen = v == 1; break;
            case OptionId.VSync: display.VSync = v == 1; break;
            case OptionId.FrameRateCap: display.FrameRateCap = v; break;
            case OptionId.Shadows: display.Shadows = (ShadowQuality)v; break;
            case OptionId.AntiAliasing: display.AntiAliasing = (AntiAliasing)v; break;
            case OptionId.MasterVolume: _engine.Audio.MasterVolume = v / 100f; break;
            case OptionId.MusicVolume: _engine.Audio.MusicVolume = v / 100f; break;
            case OptionId.EffectsVolume: _engine.Audio.EffectsVolume = v / 100f; break;
            case OptionId.MouseSensitivity: _engine.Input.MouseSensitivity = v / 100f; break;
            case OptionId.InvertLookY: _engine.Input.InvertLookY = v == 1; break;
            case OptionId.CameraShake or OptionId.ReducedMotion:
                _engine.RenderWorld.Shake.Enabled = CameraShake && !ReducedMotion;
                _engine.RenderWorld.FlashScale = FlashStrength;
                _engine.Ui.ReducedMotion = ReducedMotion;
                break;
            case OptionId.TextSize: _engine.Ui.TextScale = v / 100f; break;
            case OptionId.Language: _engine.Ui.TextFilter = UiTranslations.FilterFor((LanguageMode)v); break;
        }
    }

    // The window toggles fullscreen itself (F11, Alt+Enter): keep what the player chose.
    private void OnDisplayChanged()
    {
        int fullscreen = _engine.Display.Fullscreen ? 1 : 0;
        if (fullscreen == Get(OptionId.Fullscreen)) return;
        _values[OptionId.Fullscreen] = fullscreen;
        Save(OptionId.Fullscreen);
        Touch();
    }

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    private static LanguageMode SystemLanguage() =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "zh" ? LanguageMode.Chinese : LanguageMode.Both;
}
