using TitanEscape.Content.Menus;
using TitanEscape.Content.Sounds;
using TitanEscape.Engine;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Options;
using TitanEscape.UI;

namespace TitanEscape.Content.Options;

/// <summary>
/// The options screen over whatever screen opened it (the main menu, the pause panel): a page at a time, every change
/// applied and saved at once, a reset for the page and for everything. On the keys page a binding button waits for
/// the next key of its device (Escape or Start gives up, and so do <see cref="WaitSeconds"/> without a key), and
/// keys that two actions share are marked. While it shows, the screen below keeps its focus ring to itself.
/// </summary>
public sealed class OptionsScreen : Behaviour
{
    public const string PanelName = "optionsPanel";
    public const float WaitSeconds = 6f;
    public const float MusicPreviewSeconds = 2.5f;
    public static readonly ThemeColor ConflictColor = new(190, 52, 52);

    public GameObject? panel;
    public CanvasGroup? card;
    public MenuNavigator? navigator;
    public Text? pageNote;
    public Text? conflictText;
    public readonly Dictionary<OptionPage, GameObject> pages = new();
    public readonly Dictionary<OptionPage, Button> tabs = new();
    public readonly List<BindingButton> bindings = new();

    private readonly List<MenuNavigator> _quieted = new();
    private OptionPage _page = OptionPage.Display;
    private BindingButton? _waiting;
    private float _waitUntil;
    private float _musicUntil = -1f;

    /// <summary>The page on show.</summary>
    public OptionPage Page => _page;

    public bool IsOpen => panel is not null && panel.ActiveSelf;

    /// <summary>The binding button waiting for a key, or null.</summary>
    public BindingButton? Waiting => _waiting;

    /// <summary>Shows the screen on its last page; the focus rings below rest until it closes.</summary>
    public void Open()
    {
        if (panel is null || IsOpen) return;
        _quieted.Clear();
        foreach (var other in GameEngine.Require().World.Objects.SelectMany(o => o.GetComponents<MenuNavigator>()).ToArray())
            if (other != navigator && other.Enabled) { other.Enabled = false; _quieted.Add(other); }
        panel.SetActive(true);
        if (navigator is not null) navigator.Enabled = true;
        ShowPage(_page);
        Debug.Log("Options: opened");
    }

    /// <summary>Hides the screen (a key being waited for is given up).</summary>
    public void Close()
    {
        StopWaiting();
        StopPreview();
        if (panel is not null) panel.SetActive(false);
        if (navigator is not null) navigator.Enabled = false;
        foreach (var other in _quieted)
            if (other) other.Enabled = true;
        _quieted.Clear();
    }

    public void ShowPage(OptionPage page)
    {
        StopWaiting();
        _page = page;
        foreach (var (p, go) in pages) go.SetActive(p == page);
        foreach (var (p, tab) in tabs)
            if (tab.TargetGraphic is Image face) face.Color = (p == page ? GameTheme.Accent : GameTheme.PanelEdge).ToUi();
        if (navigator is not null && tabs.TryGetValue(page, out var current)) navigator.Focus(current);
    }

    public void NextPage() => ShowPage((OptionPage)(((int)_page + 1) % PageCount));

    public void PreviousPage() => ShowPage((OptionPage)(((int)_page + PageCount - 1) % PageCount));

    private static int PageCount => Enum.GetValues<OptionPage>().Length;

    public void ResetPage()
    {
        StopWaiting();
        GameOptions.Current.Reset(_page);
    }

    public void ResetAll()
    {
        StopWaiting();
        GameOptions.Current.ResetAll();
    }

    /// <summary>Waits for the next key of <paramref name="button"/>'s device to bind to its action.</summary>
    public void Rebind(BindingButton button)
    {
        StopWaiting();
        _waiting = button;
        button.Waiting = true;
        GameEngine.Require().Input.BeginCapture(button.device);
        _waitUntil = Time.UnscaledTime + WaitSeconds;
        // Nothing on the screen answers keys while one is awaited.
        if (card is not null) card.Interactable = false;
        if (pageNote) pageNote!.Value = button.device == InputDevice.Gamepad
            ? "Press the new button for this action. Start gives up."
            : "Press the new key or mouse button for this action. Esc gives up.";
    }

    /// <summary>Lets the player hear a volume as it changes.</summary>
    public void Preview(OptionId id)
    {
        var source = GetComponent<AudioSource>();
        if (source is null) return;
        if (id == OptionId.MusicVolume)
        {
            if (AudioSystem.Current.Voices.Any(v => v.Clip.Channel == AudioChannel.Music && v.Source != source)) return;
            if (!source.IsPlaying)
            {
                source.Clip = LevelSoundBank.LevelMusic;
                source.Loop = true;
                source.Play();
            }
            _musicUntil = Time.UnscaledTime + MusicPreviewSeconds;
        }
        else if (id is OptionId.MasterVolume or OptionId.EffectsVolume) source.PlayOneShot(LevelSoundBank.Button);
    }

    protected override void Update()
    {
        if (_musicUntil >= 0f && Time.UnscaledTime >= _musicUntil) StopPreview();
        if (_waiting is not null) AwaitKey();
        if (IsOpen && _page == OptionPage.Keys && conflictText) conflictText!.Value = ConflictLine();
    }

    private void AwaitKey()
    {
        var input = GameEngine.Require().Input;
        var device = _waiting!.device;
        var key = input.TakeCaptured();
        bool giveUp = key == GameActions.CancelKey(device) || input.GetKeyDown(KeyCode.Escape) || Time.UnscaledTime >= _waitUntil;
        if (key == KeyCode.None && !giveUp) return;
        var button = _waiting;
        StopWaiting();
        if (giveUp && key == KeyCode.None || key == GameActions.CancelKey(device)) return;
        if (!GameOptions.Current.Rebind(button.action, device, key) && pageNote)
            pageNote!.Value = $"{KeyLabels.Short(key)} belongs to the game window; pick another key.";
    }

    private void StopWaiting()
    {
        if (_waiting is null) return;
        var button = _waiting;
        button.Waiting = false;
        _waiting = null;
        GameEngine.Require().Input.CancelCapture();
        if (card is not null) card.Interactable = true;
        // The focus goes back to the key just set, so the next one is a step away.
        if (navigator is not null && button.GetComponent<Button>() is { } pressed) navigator.Focus(pressed);
        if (pageNote) pageNote!.Value = OptionsScreenBuilder.KeysNote;
    }

    private void StopPreview()
    {
        _musicUntil = -1f;
        var source = GetComponent<AudioSource>();
        if (source is not null && source.Clip == LevelSoundBank.LevelMusic) source.Stop();
    }

    // Asked every frame on the keys page: the line is written again only when the first clash is another
    // (a button takes a new list of clashes whenever the bindings change).
    private IReadOnlyList<GameAction>? _lineConflicts;
    private string _line = "";

    private string ConflictLine()
    {
        foreach (var b in bindings)
            if (b.Conflicts.Count > 0)
            {
                if (ReferenceEquals(b.Conflicts, _lineConflicts)) return _line;
                var input = GameEngine.Require().Input;
                var key = KeyLabels.Short(input.KeysOf(b.action, b.device).FirstOrDefault(k => b.Conflicts.Any(c => input.KeysOf(c.Name, b.device).Contains(k))));
                var names = string.Join(", ", new[] { GameActions.Find(b.action)!.Caption }.Concat(b.Conflicts.Select(c => c.Caption)));
                _lineConflicts = b.Conflicts;
                return _line = $"{key} does two things: {names}. Give one of them another key.";
            }
        _lineConflicts = null;
        return "";
    }
}
