using System.Collections;
using System.Globalization;
using TitanEscape.Engine.Audio;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;
using TitanEscape.Engine.UI;
using TitanEscape.Engine;
using TitanEscape.Keys;

namespace TitanEscape.Session;

/// <summary>
/// The level countdown: shows the time left as minutes and seconds on the scaled clock (pause stops it, slow
/// motion slows it) and fails the level once when it runs out, unless the mission was already won and its
/// success is on its way.
/// </summary>
public sealed class TimeController_KR4 : Behaviour
{
    public const string TimeUpLine = "Time's Up";

    private static readonly EngineScoped<bool> _isTimeOver = new(false);
    private static readonly EngineScoped<bool> _isGamePaused = new(false);

    /// <summary>Time limit per mission index, seconds.</summary>
    public static readonly int[] DefaultLimits = [300, 310, 400, 450, 500, 310, 320, 315, 325, 330, 210, 220, 25];

    public Text? timeTM;
    public Text? TimeUptext;
    public int[] timeToCompleteLevels = (int[])DefaultLimits.Clone();
    public float timeToCompleteLevel;

    private (int Minutes, int Seconds)? _shown;

    /// <summary>True once the time ran out in this level.</summary>
    public static bool isTimeOver { get => _isTimeOver.Value; set => _isTimeOver.Value = value; }

    /// <summary>Holds the countdown while true.</summary>
    public static bool isGamePaused { get => _isGamePaused.Value; set => _isGamePaused.Value = value; }

    protected override void Start()
    {
        if (GetComponent<AudioSource>() is { } audio) audio.Loop = true;
        int i = GlobalScripts.CurrLevelIndex;
        if (i >= 0 && i < timeToCompleteLevels.Length) timeToCompleteLevel = timeToCompleteLevels[i];
        else
        {
            Engine.Debug.LogWarning($"TimeController_KR4: no time limit for mission {i}");
            timeToCompleteLevel = timeToCompleteLevels.Length > 0 ? timeToCompleteLevels[^1] : 0f;
        }
        isTimeOver = false;
        isGamePaused = false;
    }

    protected override void Update()
    {
        float x = timeToCompleteLevel;
        int seconds = (int)x % 60;
        int minutes = (int)MathF.Abs(x / 60f);
        if (x >= 0f && !isGamePaused) timeToCompleteLevel = x - Time.DeltaTime;
        if (timeToCompleteLevel < 0f && !isTimeOver)
        {
            isTimeOver = true;
            if (GameManager_KR4.instance is { } manager && manager && !manager.SuccessScheduled)
            {
                if (TimeUptext is not null) TimeUptext.Value = TimeUpLine;
                manager.FailMission();
            }
        }
        // The text is written when the shown second changes, not every frame.
        if (timeTM is not null && (minutes, seconds) != _shown)
        {
            timeTM.Value = Format(minutes, seconds);
            _shown = (minutes, seconds);
        }
    }

    /// <summary>"0" + minutes + ":" and the seconds with a leading zero below ten.</summary>
    public static string Format(int minutes, int seconds)
    {
        // Time below zero shows 00:00.
        seconds = Math.Max(0, seconds);
        string s = seconds < 10 ? "0" + seconds.ToString(CultureInfo.InvariantCulture) : seconds.ToString(CultureInfo.InvariantCulture);
        return "0" + minutes.ToString(CultureInfo.InvariantCulture) + ":" + s;
    }

    public void starton_failtime()
    {
        timeToCompleteLevel = 10f;
        isTimeOver = false;
        isGamePaused = false;
    }

    public void Delay(float t) => StartCoroutine(FailAfter(t));

    private static IEnumerator FailAfter(float t)
    {
        yield return new WaitForSeconds(t);
        if (GameManager_KR4.instance is { } manager && manager) manager.OnFail();
    }
}
