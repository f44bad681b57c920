using System.Globalization;
using System.Numerics;
using TitanEscape.Engine;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.UI;

namespace TitanEscape.Platform;

/// <summary>
/// The full-screen movie player: a movie from the streaming-assets folder over everything, on black, for as
/// long as its header says, with a skip button; a click anywhere (a touch) or Escape cancels it. There is no
/// decoder on the desktop, so the frames are a title card with the movie's progress. It runs on real time and
/// survives scene loads, as a platform player sits above the game. A missing file shows nothing and reports
/// nothing; a file that is no movie gets one log line.
/// </summary>
public sealed class FullScreenMovie : Behaviour
{
    public const string ObjectName = "FullScreenMovie";

    /// <summary>The longest a movie is held on screen, whatever its header says.</summary>
    public const double MaxSeconds = 30;

    private Image? _progress;
    private Text? _clock;
    private double _length;
    private double _elapsed;
    private int _clockSecond;

    /// <summary>The movie on screen, or null.</summary>
    public static FullScreenMovie? Playing
    {
        get
        {
            var movie = GameObject.FindObjectOfType<FullScreenMovie>();
            return movie is not null && movie ? movie : null;
        }
    }

    /// <summary>Seconds the movie on screen lasts.</summary>
    public double Length => _length;

    /// <summary>Starts <paramref name="fileName"/> (a plain name in the streaming-assets folder); false when there is nothing to play.</summary>
    public static bool Play(string fileName, string caption)
    {
        var engine = GameEngine.Require();
        if (!AppPaths.IsSafeFileName(fileName)) { engine.Log.Warning($"Movie '{fileName}' is not a plain file name"); return false; }
        var path = Path.Combine(engine.Paths.StreamingAssetsPath, fileName);
        if (!File.Exists(path)) return false;
        double seconds;
        try
        {
            using var file = File.OpenRead(path);
            if (!MovieFile.TryReadSeconds(file, out seconds, out var why))
            {
                engine.Log.Warning($"Movie {fileName} cannot be played: {why}");
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"Movie {fileName} cannot be read: {e.Message}");
            return false;
        }
        if (Playing is { } old) DestroyImmediate(old.GameObject);
        var canvas = GameUi.Canvas(ObjectName, sortingOrder: 2000);
        DontDestroyOnLoad(canvas);
        var movie = canvas.AddComponent<FullScreenMovie>();
        movie.Build(fileName, caption, Math.Clamp(seconds, 0, MaxSeconds));
        return true;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= _length) { Stop(); return; }
        if (_progress is not null) _progress.FillAmount = (float)(_elapsed / Math.Max(_length, 1e-6));
        // The clock shows whole seconds: its text is written when the second changes.
        int second = (int)Math.Floor(_elapsed);
        if (_clock is not null && second != _clockSecond)
        {
            _clock.Value = $"{Clock(second)} / {Clock(_length)}";
            _clockSecond = second;
        }
    }

    /// <summary>Ends the movie now (skip, touch, Escape).</summary>
    public void Stop() => Destroy(GameObject);

    private void Build(string fileName, string caption, double seconds)
    {
        _length = seconds;
        var root = Transform;
        // The whole screen is the touch that cancels.
        var black = GameUi.Panel("movieScreen", root, new ThemeColor(0, 0, 0), 0f);
        black.GameObject.Fill();
        var touch = black.GameObject.AddComponent<Button>();
        touch.TargetGraphic = black;
        touch.OnClick.AddListener(nameof(Stop), Stop);

        GameUi.Label("movieTitle", root, caption, GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(GameUi.Centre, new Vector2(0, 30), new Vector2(1000, 90));
        GameUi.Label("movieName", root, fileName, GameTheme.SmallSize, GameTheme.TextDim)
            .GameObject.Place(GameUi.Centre, new Vector2(0, -40), new Vector2(1000, 36));

        var track = GameUi.Panel("movieTrack", root, GameTheme.PanelEdge, 4f);
        track.RaycastTarget = false;
        track.GameObject.Place(GameUi.Bottom, new Vector2(0, 66), new Vector2(640, 8));
        _progress = GameUi.Panel("movieProgress", track.Transform, GameTheme.Accent, 4f);
        _progress.RaycastTarget = false;
        _progress.GameObject.Fill();
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillAmount = 0f;
        _clock = GameUi.Label("movieClock", root, $"{Clock(0)} / {Clock(seconds)}", GameTheme.SmallSize, GameTheme.TextDim);
        _clock.RaycastTarget = false;
        _clock.GameObject.Place(GameUi.Bottom, new Vector2(0, 90), new Vector2(300, 30));

        GameUi.Button("OnSkipMovie", root, "Skip", Stop, KeyCode.Escape, KeyCode.GamepadEast)
            .GameObject.Place(GameUi.BottomRight, new Vector2(-60, 40), new Vector2(200, 60));
    }

    private static string Clock(double seconds)
    {
        int s = (int)Math.Floor(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
