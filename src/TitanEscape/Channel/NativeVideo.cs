using TitanEscape.Engine.Core;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The video creative of a native ad. There is no video decoder in this build: the ad's cover picture stands
/// in for the video, with a play badge and a countdown of the creative's length on the real clock (the game
/// is often paused under an ad). <see cref="Play"/> starts the countdown again.
/// </summary>
public sealed class NativeVideo : Behaviour
{
    /// <summary>Length of the stand-in playback, seconds (set from the content data).</summary>
    public float seconds = 5f;

    public GameObject? playBadge;
    public Text? countdown;

    private float _left;

    /// <summary>True while the countdown runs.</summary>
    public bool Playing => _left > 0f;

    protected override void Update()
    {
        if (!Playing) return;
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        Show();
    }

    /// <summary>Starts the stand-in playback from the beginning.</summary>
    public void Play()
    {
        _left = Math.Max(0.1f, seconds);
        Show();
    }

    // The text is written when the shown second changes, not every frame of the playback (0: none shown).
    private int _shownSecond = -1;

    private void Show()
    {
        int second = Playing ? (int)MathF.Ceiling(_left) : 0;
        if (countdown is not null && countdown && second != _shownSecond)
        {
            countdown.Value = second > 0 ? second + "s" : "";
            _shownSecond = second;
        }
        playBadge?.SetActive(true);
    }
}
