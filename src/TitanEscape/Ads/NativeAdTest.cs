using TitanEscape.Engine;
using TitanEscape.Engine.Core;

namespace TitanEscape.Ads;

/// <summary>
/// The native-ad view screens place in their native-ad slots. Its display operations do nothing: native ads are
/// drawn by the host channel's panels. What stays is its state: the slot it fills and the flags screens set.
/// </summary>
public sealed class NativeAdTest : Behaviour
{
    private static readonly EngineScoped<NativeAdTest?> _instance = new((NativeAdTest?)null);
    private static readonly EngineScoped<bool[]> _flags = new(() => new bool[4]);

    /// <summary>The view made last.</summary>
    public static NativeAdTest? native_ins
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public static bool native_Start { get => _flags.Value[0]; set => _flags.Value[0] = value; }
    public static bool nativeShowing { get => _flags.Value[1]; set => _flags.Value[1] = value; }
    public static bool IsPanelShowing { get => _flags.Value[2]; set => _flags.Value[2] = value; }
    public static bool NativeLoaded { get => _flags.Value[3]; set => _flags.Value[3] = value; }

    public NativeAdtype nativetype;
    public Adplacementtype Adplace;
    public bool admobFail;
    public bool fbFail;

    protected override void Awake()
    {
        admobFail = false;
        fbFail = false;
        native_ins = this;
    }

    public void showfbNative() { }
    public void showGif() { }
    public void MakeImagesClickable() { }
}
