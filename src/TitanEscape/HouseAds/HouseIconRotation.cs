using System.Collections;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Scheduling;
using TitanEscape.Engine.Timing;
using TitanEscape.Platform;

namespace TitanEscape.HouseAds;

/// <summary>
/// Drives the main menu's icon: shows a promoted game, then every <see cref="switchSeconds"/> (real time)
/// loads the next one and slides to it, round the list. Advances the slide each frame. It passes over the
/// game the animated icon beside it shows, so the two never promote the same game side by side (it waits a
/// moment at the start for the animated icon to pick). The addresses are relative to the streaming-assets
/// folder (or http); the package is the file name.
/// </summary>
public sealed class HouseIconRotation : Behaviour
{
    public MiniADdIcon_script? icon;
    public List<string> iconUrls = [];
    public float switchSeconds = 8f;

    /// <summary>Real seconds the first icon waits for the animated icon to show its game.</summary>
    public const float WaitForAnimatedIcon = 0.5f;

    private int _shown;
    private string? _switchingTo;

    protected override void Start()
    {
        if (icon is null || iconUrls.Count == 0) return;
        StartCoroutine(Begin());
    }

    private IEnumerator Begin()
    {
        float until = Time.UnscaledTime + WaitForAnimatedIcon;
        yield return new WaitUntil(() => AnimatedGame() is not null || Time.UnscaledTime >= until);
        _shown = NextIndex(-1);
        var first = iconUrls[_shown];
        icon!.url = first;
        icon.tempaddpackage = MiniADdIcon_script.GetProductName(first);
        icon.miniicon_url = StoreLink.Page(icon.tempaddpackage);
        StartCoroutine(icon.GetAddPackage());
        if (icon.switchadicon && iconUrls.Count > 1) QueueNext();
    }

    protected override void Update()
    {
        if (icon is null) return;
        if (icon.checktransition) icon.do_transition();
        // A finished slide: the icon now shows the game it switched to; line up the one after it.
        if (_switchingTo is not null && !icon.checktransition && !icon.isNicon && icon.tempaddpackage == _switchingTo)
        {
            _switchingTo = null;
            QueueNext();
        }
    }

    /// <summary>The package the animated icon shows, if any.</summary>
    private static string? AnimatedGame() => GameObject.FindObjectOfType<UniGifImage>()?.MyGif?.Name;

    /// <summary>The index after <paramref name="from"/>, passing over the animated icon's game when there is another.</summary>
    private int NextIndex(int from)
    {
        var busy = AnimatedGame();
        for (int step = 1; step <= iconUrls.Count; step++)
        {
            int i = (from + step) % iconUrls.Count;
            if (i != from && MiniADdIcon_script.GetProductName(iconUrls[i]) != busy) return i;
        }
        return (from + 1) % iconUrls.Count;
    }

    private void QueueNext()
    {
        _shown = NextIndex(_shown);
        var next = iconUrls[_shown];
        _switchingTo = MiniADdIcon_script.GetProductName(next);
        icon!.switchurl = next;
        icon.switchtempaddpackage = _switchingTo;
        StartCoroutine(icon.temporaryload_icon());
        StartCoroutine(icon.CallswitchRoutine(switchSeconds));
    }
}
