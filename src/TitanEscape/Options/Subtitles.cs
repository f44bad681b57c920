using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Rendering;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Options;

/// <summary>
/// Subtitles for what is shown briefly or heard (a notice, a warning, a sound that tells something): with the option
/// on, each line stays in a strip at the foot of the screen for <see cref="HoldSeconds"/> of real time, the newest
/// <see cref="MaxLines"/> at once, over every scene. The strip is made on the first line and survives scene loads.
/// </summary>
public sealed class Subtitles : Behaviour
{
    public const string ObjectName = "Subtitles";
    public const string TextName = "subtitleText";
    public const float HoldSeconds = 4f;
    public const int MaxLines = 2;

    private readonly List<(string Text, float Until)> _lines = new();
    private GameObject? _strip;
    private Text? _label;

    /// <summary>Shows <paramref name="line"/> as a subtitle when the option is on (as drawn in the language setting).</summary>
    public static void Show(string line)
    {
        if (string.IsNullOrWhiteSpace(line) || GameEngine.Current is not { } engine || !GameOptions.Of(engine).SubtitlesOn) return;
        var shown = engine.Ui.TextFilter is { } filter ? filter(line) : line;
        Of(engine).Add(shown.Replace('\n', ' '));
    }

    /// <summary>The lines on show now, oldest first.</summary>
    public IReadOnlyList<string> Lines => [.. _lines.Select(l => l.Text)];

    private static Subtitles Of(GameEngine engine)
    {
        if (engine.Services.TryGet<Subtitles>(out var live) && live) return live;
        var canvas = GameUi.Canvas(ObjectName, sortingOrder: 90);
        DontDestroyOnLoad(canvas);
        var subtitles = canvas.AddComponent<Subtitles>();
        var strip = GameUi.Panel("subtitleStrip", canvas.Transform, GameUi.Bottom, new Vector2(0f, 70f), new Vector2(900f, 76f),
            GameTheme.Backdrop.WithAlpha(215));
        strip.RaycastTarget = false;
        var label = GameUi.Label(TextName, strip.Transform, "", GameTheme.BodySize - 2, GameTheme.Text);
        label.GameObject.Fill(8f);
        label.ShadowColor = Color.Black.WithAlpha(0.7f);
        strip.GameObject.SetActive(false);
        subtitles._strip = strip.GameObject;
        subtitles._label = label;
        engine.Services.Set(subtitles);
        return subtitles;
    }

    private void Add(string line)
    {
        _lines.RemoveAll(l => l.Text == line);
        _lines.Add((line, Time.UnscaledTime + HoldSeconds));
        while (_lines.Count > MaxLines) _lines.RemoveAt(0);
        Refresh();
    }

    protected override void Update()
    {
        if (_lines.RemoveAll(l => Time.UnscaledTime >= l.Until) > 0) Refresh();
        if (!GameOptions.Current.SubtitlesOn && _lines.Count > 0) { _lines.Clear(); Refresh(); }
    }

    private void Refresh()
    {
        if (_label) _label!.Value = string.Join("\n", _lines.Select(l => l.Text));
        _strip?.SetActive(_lines.Count > 0);
    }
}
