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
/// moment at the start for the animated icon to pick, and steps aside when that icon comes later, from a slow
/// cache, with its own game). The addresses are relative to the streaming-assets folder (or http); the package
/// is the file name.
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
    private UniGifImage? _animated;
    private float _lookAgainAt;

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
        ShowNow(_shown);
        if (icon!.switchadicon && iconUrls.Count > 1) QueueNext();
    }

    private void ShowNow(int index)
    {
        var url = iconUrls[index];
        icon!.url = url;
        icon.tempaddpackage = MiniADdIcon_script.GetProductName(url);
        icon.miniicon_url = StoreLink.Page(icon.tempaddpackage);
        StartCoroutine(icon.GetAddPackage());
    }

    protected override void Update()
    {
        if (icon is null) return;
        if (icon.checktransition) icon.do_transition();
        if (!icon.checktransition && AnimatedGame(fresh: false) is { } animated) StepAside(animated);
        // A finished slide: the icon now shows the game it switched to; line up the one after it.
        if (_switchingTo is not null && !icon.checktransition && !icon.isNicon && icon.tempaddpackage == _switchingTo)
        {
            _switchingTo = null;
            QueueNext();
        }
    }

    /// <summary>The animated icon shows <paramref name="animated"/>: the shown game and the one lined up give it way.</summary>
    private void StepAside(string animated)
    {
        string Game(int i) => MiniADdIcon_script.GetProductName(iconUrls[i]);
        int Other(params string?[] taken)
        {
            for (int i = 0; i < iconUrls.Count; i++)
                if (!taken.Contains(Game(i))) return i;
            return -1;
        }
        if (icon!.tempaddpackage == animated && Other(animated, _switchingTo) is >= 0 and var shown)
            ShowNow(shown);
        if (_switchingTo == animated && Other(animated, icon.tempaddpackage) is >= 0 and var next)
        {
            _shown = next;
            _switchingTo = Game(next);
            icon.switchurl = iconUrls[next];
            icon.switchtempaddpackage = _switchingTo;
            StartCoroutine(icon.temporaryload_icon());
        }
    }

    /// <summary>
    /// The package the animated icon shows, if any. Once play goes on (<paramref name="fresh"/> false) an icon not
    /// found is looked for again at most twice a second.
    /// </summary>
    private string? AnimatedGame(bool fresh = true)
    {
        if ((_animated is null || !_animated) && (fresh || Time.UnscaledTime >= _lookAgainAt))
        {
            _animated = GameObject.FindObjectOfType<UniGifImage>();
            _lookAgainAt = Time.UnscaledTime + 0.5f;
        }
        return _animated is { } gif && gif ? gif.MyGif?.Name : null;
    }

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
