using TitanEscape.Engine.Core;

namespace TitanEscape.HouseAds;

/// <summary>
/// Drives the main menu's icon: shows the first promoted game, then every <see cref="switchSeconds"/>
/// (real time) loads the next one and slides to it, round the list. Advances the slide each frame. The
/// addresses are relative to the streaming-assets folder (or http); the package is the file name.
/// </summary>
public sealed class HouseIconRotation : Behaviour
{
    public MiniADdIcon_script? icon;
    public List<string> iconUrls = [];
    public float switchSeconds = 8f;

    private int _shown;
    private string? _switchingTo;

    protected override void Start()
    {
        if (icon is null || iconUrls.Count == 0) return;
        var first = iconUrls[0];
        icon.url = first;
        icon.tempaddpackage = MiniADdIcon_script.GetProductName(first);
        icon.miniicon_url = "market://details?id=" + icon.tempaddpackage;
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

    private void QueueNext()
    {
        _shown = (_shown + 1) % iconUrls.Count;
        var next = iconUrls[_shown];
        _switchingTo = MiniADdIcon_script.GetProductName(next);
        icon!.switchurl = next;
        icon.switchtempaddpackage = _switchingTo;
        StartCoroutine(icon.temporaryload_icon());
        StartCoroutine(icon.CallswitchRoutine(switchSeconds));
    }
}
