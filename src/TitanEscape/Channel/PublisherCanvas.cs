using TitanEscape.Engine.Core;
using TitanEscape.Engine.Input;
using TitanEscape.Engine;
using TitanEscape.Platform;

namespace TitanEscape.Channel;

/// <summary>
/// The one canvas of the publisher's panels (the native ads and the mask), above the game and kept across
/// scene loads. With the demo host, F6 asks for its next sample native ad and F7 hides them.
/// </summary>
public sealed class PublisherCanvas : Behaviour
{
    public const KeyCode SampleKey = KeyCode.F6, HideKey = KeyCode.F7;

    private static readonly EngineScoped<PublisherCanvas?> _instance = new((PublisherCanvas?)null);
    private int _nextSample;

    /// <summary>The canvas of this run, once one was made.</summary>
    public static PublisherCanvas? instance
    {
        get => _instance.Value is { } c && c ? c : null;
        private set => _instance.Value = value;
    }

    protected override void Awake()
    {
        if (instance is { } existing && existing != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) instance = null;
    }

    protected override void Update()
    {
        var platform = GamePlatform.Current;
        if (platform.Host is not DemoHost) return;
        if (Input.GetKeyDown(SampleKey))
            DemoNativeAds.Send(platform, DemoNativeAds.Kinds[_nextSample++ % DemoNativeAds.Kinds.Count]);
        if (Input.GetKeyDown(HideKey)) DemoNativeAds.Send(platform, "hide");
    }
}
