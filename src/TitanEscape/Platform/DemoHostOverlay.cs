using System.Numerics;
using TitanEscape.UI;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Platform;

/// <summary>
/// The demo host's own screens, drawn over the game on a canvas that survives scene loads: the sponsored
/// video with its countdown and skip button, toasts, the quit confirmation and the privacy policy. They run
/// on real time, since the game is often paused (time scale 0) while the host shows something.
/// </summary>
public sealed class DemoHostOverlay : Behaviour
{
    public const string ObjectName = "DemoHostOverlay";
    public const float ToastSeconds = 2.5f;

    private GameObject? _video;
    private Text? _countdown;
    private float _videoLeft;
    private int _countdownShown;
    /// <summary>
    /// The callback owed to the running video. CloseVideo takes it out before use, so it runs once
    /// at most.
    /// </summary>
    private Action? _watched;
    private GameObject? _toast;
    private float _toastLeft;

    /// <summary>The overlay of the running game, made on first use.</summary>
    public static DemoHostOverlay Require()
    {
        var existing = GameObject.FindObjectOfType<DemoHostOverlay>(includeInactive: true);
        if (existing is not null && existing) return existing;
        var canvas = GameUi.Canvas(ObjectName, sortingOrder: 1000);
        DontDestroyOnLoad(canvas);
        return canvas.AddComponent<DemoHostOverlay>();
    }

    /// <summary>True while a sponsored video runs.</summary>
    public bool VideoShowing => _video is not null && _video;

    /// <summary>
    /// The second test uses the object's own conversion to bool. It is needed because Update
    /// destroys the toast without setting the field to null.
    /// </summary>
    public bool ToastShowing => _toast is not null && _toast;

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (VideoShowing)
        {
            _videoLeft -= dt;
            int left = Math.Max(1, (int)MathF.Ceiling(_videoLeft));
            // Written when the shown second changes, not every frame.
            if (_countdown is not null && left != _countdownShown)
            {
                _countdown.Value = left.ToString();
                _countdownShown = left;
            }
            if (_videoLeft <= 0f) CloseVideo(watched: true);
        }
        if (ToastShowing && (_toastLeft -= dt) <= 0f) Destroy(_toast);
    }

    /// <summary>Plays a sponsored video of <see cref="DemoHost.VideoSeconds"/>; a new one replaces one still running (which then never answers).</summary>
    public void ShowVideo(string parameter, Action watched, Action skipped)
    {
        if (VideoShowing) DestroyImmediate(_video);
        _watched = watched;
        _videoLeft = DemoHost.VideoSeconds;
        _countdownShown = (int)DemoHost.VideoSeconds;
        var dialog = GameUi.Dialog("SponsoredVideo", Transform, "Sponsored video", new Vector2(760, 440));
        _video = dialog.Root;
        var panel = dialog.Card;
        GameUi.Label("videoReward", panel, parameter.Length > 0 ? $"Reward: {parameter}" : "Watch to the end for your reward", GameTheme.BodySize, GameTheme.TextDim)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(700, 40));
        var ring = GameUi.Panel("countdownRing", panel, GameTheme.AccentDark, 60f);
        ring.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(120, 120));
        _countdown = GameUi.Label("countdown", ring.Transform, ((int)DemoHost.VideoSeconds).ToString(), 64, GameTheme.Text);
        _countdown.GameObject.Fill();
        GameUi.Button("OnSkipVideo", panel, "Skip", () => { CloseVideo(watched: false); skipped(); }, KeyCode.Escape, KeyCode.GamepadEast)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(240, 64));
    }

    /// <summary>Shows a short message near the bottom for <see cref="ToastSeconds"/>.</summary>
    public void ShowToast(string text)
    {
        if (ToastShowing) DestroyImmediate(_toast);
        _toastLeft = ToastSeconds;
        var panel = GameUi.Panel("Toast", Transform, GameTheme.Panel.WithAlpha(235), 22f);
        panel.RaycastTarget = false;
        panel.GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 80), new Vector2(720, 72));
        GameUi.Label("toastText", panel.Transform, text, GameTheme.BodySize, GameTheme.Text).GameObject.Fill(12);
        _toast = panel.GameObject;
        Options.Subtitles.Show(text);
    }

    /// <summary>Asks whether to quit; yes runs <paramref name="quit"/>.</summary>
    public void ShowQuitConfirm(Action quit)
    {
        var old = GameObject.Transform.Find("QuitConfirm");
        if (old is not null) DestroyImmediate(old.GameObject);
        var dialog = GameUi.Dialog("QuitConfirm", Transform, "Quit Titan Escape?", new Vector2(640, 300));
        var screen = dialog.Root;
        GameUi.Button("OnConfirmQuit", dialog.Card, "Quit  [Enter]", () => { Destroy(screen); quit(); }, KeyCode.Return, KeyCode.GamepadSouth)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(-140, 40), new Vector2(240, 64));
        GameUi.Button("OnCancelQuit", dialog.Card, "Stay", () => Destroy(screen), KeyCode.Escape, KeyCode.GamepadEast)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(140, 40), new Vector2(240, 64));
    }

    /// <summary>Shows the host's privacy policy with a close button.</summary>
    public void ShowPolicy(string text)
    {
        var old = GameObject.Transform.Find("PrivacyPolicy");
        if (old is not null) DestroyImmediate(old.GameObject);
        var screen = Screen("PrivacyPolicy");
        var panel = GameUi.Panel("policyPanel", screen.Transform, GameTheme.Panel, 24f);
        panel.GameObject.Fill(60);
        GameUi.Label("policyTitle", panel.Transform, "Privacy policy", GameTheme.TitleSize, GameTheme.Accent)
            .GameObject.Place(new Vector2(0.5f, 1f), new Vector2(0, -24), new Vector2(900, 60));
        var body = GameUi.Label("policyText", panel.Transform, text, GameTheme.SmallSize, GameTheme.Text, TextAnchor.UpperLeft);
        body.GameObject.Fill(40);
        body.RectTransform.OffsetMax = new Vector2(-40, -100);
        body.RectTransform.OffsetMin = new Vector2(40, 110);
        GameUi.Button("OnClosePolicy", panel.Transform, "Close", () => Destroy(screen.GameObject), KeyCode.Escape, KeyCode.GamepadEast)
            .GameObject.Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(240, 64));
    }

    /// <summary>
    /// Ends the video and calls the stored callback only when it was watched to the end; for a skip
    /// the button calls its own callback afterwards. The fields are cleared before the call,
    /// because the callback may start a new video that sets them again.
    /// </summary>
    private void CloseVideo(bool watched)
    {
        if (VideoShowing) Destroy(_video);
        _video = null;
        var done = _watched;
        _watched = null;
        if (watched) done?.Invoke();
    }

    /// <summary>A full-screen dimmer that catches the pointer, so the game below cannot be pressed.</summary>
    private Image Screen(string name)
    {
        var dim = GameUi.Panel(name, Transform, GameTheme.Dimmer, 0f);
        dim.GameObject.Fill();
        return dim;
    }
}
