/*
 * Keeps named text settings and two counters for the current engine, behind static properties.
 * Each text property passes through the same two helpers, which use the calling property's own
 * name as the dictionary key, so a getter and its setter meet on one entry without a key being
 * written out. An entry exists only after a set; until then the getter answers with its default.
 * The counters live apart in a small array, and Reset returns both stores to their starting state.
 */
using System.Runtime.CompilerServices;
using TitanEscape.Engine;

namespace TitanEscape.HouseAds;

/// <summary>
/// The run's ad identifiers and house-ad values. Readers take them at the moment of use; nothing in this
/// build fills them beyond these starting values, so a working build's identifiers are per-game configuration.
/// Each run (engine) has its own record, so runs side by side never see each other's values.
/// </summary>
public static class AdIDs
{
    /// <summary>
    /// Holds only values that were set, so an absent key means "still at its default". The factory
    /// builds a dictionary per engine, which matters because entries are changed in place. Ordinal
    /// comparison keeps keys exact, including case.
    /// </summary>
    private static readonly EngineScoped<Dictionary<string, string>> _texts = new(() => new Dictionary<string, string>(StringComparer.Ordinal));
    /// <summary>
    /// Slot 0 backs NativePopupCount and slot 1 backs LocalNativePopupCount. A further counter
    /// needs a longer array, or its index throws, and its own line in Reset. Values are stored as
    /// given, with no range check.
    /// </summary>
    private static readonly EngineScoped<int[]> _counts = new(() => new int[2]);

    /// <summary>
    /// The compiler fills in the name argument: here both accessors pass "AdmobBannerID". Renaming
    /// a property therefore moves its getter and setter to the new key together.
    /// </summary>
    public static string AdmobBannerID { get => Text(); set => SetText(value); }
    public static string AdmobNormalBannerID { get => Text(); set => SetText(value); }
    public static string AdmobBigBannerID { get => Text(); set => SetText(value); }

    public static string AdmobInterID { get => Text(); set => SetText(value); }
    public static string AdmobInter_CustomID { get => Text(); set => SetText(value); }
    public static string AdmobInter_HighID { get => Text(); set => SetText(value); }

    public static string AdmobVideoID { get => Text(); set => SetText(value); }
    public static string AdmobNative { get => Text(); set => SetText(value); }

    public static string LeadboltAppTrackerID { get => Text(); set => SetText(value); }
    public static string HeyZapPublisherKey { get => Text(); set => SetText(value); }

    public static string FlurryID { get => Text(); set => SetText(value); }
    public static string GoogleAnalyticsID { get => Text(); set => SetText(value); }
    /// <summary>
    /// Brudamorlocal.changeid copies this into the first Facebook app id, so a later set has no
    /// effect there until changeid runs again.
    /// </summary>
    public static string FBAnalyticID { get => Text(); set => SetText(value); }

    public static string PackageName { get => Text(); set => SetText(value); }
    public static string AppName { get => Text(); set => SetText(value); }
    public static string AppBundleID { get => Text(); set => SetText(value); }

    public static string KestraAdID { get => Text(); set => SetText(value); }

    /// <summary>
    /// Brudamorlocal.ShowStartApp writes this to the saved preferences. Reset does not touch that
    /// saved copy.
    /// </summary>
    public static string StartAppID { get => Text(); set => SetText(value); }

    public static string FBVideoID { get => Text(); set => SetText(value); }
    public static string FBVideoID_Custom { get => Text(); set => SetText(value); }
    public static string FBVideoID_All { get => Text(); set => SetText(value); }

    public static string FBBannerID { get => Text(); set => SetText(value); }

    public static string FBNativeID { get => Text(); set => SetText(value); }
    public static string FBNativeLoadingID { get => Text(); set => SetText(value); }
    public static string FBNativeExitID { get => Text(); set => SetText(value); }
    public static string FBNativePauseID { get => Text(); set => SetText(value); }
    public static string FBNativeSucessID { get => Text(); set => SetText(value); }
    public static string FBNativeFailID { get => Text(); set => SetText(value); }
    public static string FBNativeFullScreenID { get => Text(); set => SetText(value); }

    /// <summary>
    /// Suffixed variants are separate entries with no fallback: setting FBNativeID leaves
    /// FBNativeID_Custom and FBNativeID_All empty.
    /// </summary>
    public static string FBNativeID_Custom { get => Text(); set => SetText(value); }
    public static string FBNativeLoadingID_Custom { get => Text(); set => SetText(value); }
    public static string FBNativeExitID_Custom { get => Text(); set => SetText(value); }
    public static string FBNativePauseID_Custom { get => Text(); set => SetText(value); }
    public static string FBNativeSucessID_Custom { get => Text(); set => SetText(value); }
    public static string FBNativeFailID_Custom { get => Text(); set => SetText(value); }

    public static string FBNativeID_All { get => Text(); set => SetText(value); }
    public static string FBNativeLoadingID_All { get => Text(); set => SetText(value); }
    public static string FBNativeExitID_All { get => Text(); set => SetText(value); }
    public static string FBNativePauseID_All { get => Text(); set => SetText(value); }
    public static string FBNativeSucessID_All { get => Text(); set => SetText(value); }
    public static string FBNativeFailID_All { get => Text(); set => SetText(value); }

    public static string FBInterID { get => Text(); set => SetText(value); }
    public static string FBInter_CustomID { get => Text(); set => SetText(value); }
    public static string FBInter_AllID { get => Text(); set => SetText(value); }

    public static string FBInterPanelID { get => Text(); set => SetText(value); }
    public static string FBInterPanel_CustomID { get => Text(); set => SetText(value); }
    public static string FBInterPanel_AllID { get => Text(); set => SetText(value); }

    public static string FBInterExitID { get => Text(); set => SetText(value); }
    public static string FBInterExit_CustomID { get => Text(); set => SetText(value); }
    public static string FBInterExit_AllID { get => Text(); set => SetText(value); }

    public static string ChartAppID { get => Text(); set => SetText(value); }
    public static string ChartSignID { get => Text(); set => SetText(value); }

    public static string IronSourceId { get => Text(); set => SetText(value); }

    public static string AppLovinId { get => Text(); set => SetText(value); }

    public static string NativeTitle { get => Text(); set => SetText(value); }
    public static string NativeBodyText { get => Text(); set => SetText(value); }
    public static string NativeGameName { get => Text(); set => SetText(value); }
    public static string NativeURL { get => Text(); set => SetText(value); }

    /// <summary>
    /// Independent of NativeGameName and NativeURL; setting one set leaves the other unchanged.
    /// </summary>
    public static string LocalNativeGameName { get => Text(); set => SetText(value); }
    public static string LocalNativeURL { get => Text(); set => SetText(value); }

    /// <summary>How many native popups the backend holds.</summary>
    public static int NativePopupCount { get => _counts.Value[0]; set => _counts.Value[0] = value; }

    /// <summary>How many native popups the local set holds.</summary>
    public static int LocalNativePopupCount { get => _counts.Value[1]; set => _counts.Value[1] = value; }

    /// <summary>
    /// Kept as text, so a reader needing a number must parse it. Unset it reads "1", but after a
    /// null is written it reads "", because the stored entry then hides the default.
    /// </summary>
    public static string AdDelayValue { get => Text("1"); set => SetText(value); }

    /// <summary>Puts every value back to its start (a test's fresh run, or a new configuration).</summary>
    public static void Reset()
    {
        // Removing the entries, rather than blanking them, lets each getter's own default return:
        // AdDelayValue set to "5" reads "1" again.
        _texts.Value.Clear();
        _counts.Value[0] = _counts.Value[1] = 0;
    }

    /// <summary>
    /// The default is returned without being stored, so reading never creates an entry. Call this
    /// directly from a property accessor; from an ordinary method, the key would be that method's
    /// name.
    /// </summary>
    private static string Text(string initial = "", [CallerMemberName] string name = "") =>
        _texts.Value.TryGetValue(name, out var value) ? value : initial;

    // A null written stays readable as the empty text, as an unset identifier is.
    private static void SetText(string? value, [CallerMemberName] string name = "") => _texts.Value[name] = value ?? "";
}
