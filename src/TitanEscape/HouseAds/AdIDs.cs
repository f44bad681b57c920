namespace TitanEscape.HouseAds;

/// <summary>
/// The run's ad identifiers and house-ad values. Readers take them at the moment of use; nothing in this
/// build fills them beyond these starting values, so a working build's identifiers are per-game configuration.
/// </summary>
public static class AdIDs
{
    public static string AdmobBannerID = "", AdmobNormalBannerID = "", AdmobBigBannerID = "";
    public static string AdmobInterID = "", AdmobInter_CustomID = "", AdmobInter_HighID = "";
    public static string AdmobVideoID = "", AdmobNative = "";
    public static string LeadboltAppTrackerID = "", HeyZapPublisherKey = "";
    public static string FlurryID = "", GoogleAnalyticsID = "", FBAnalyticID = "";
    public static string PackageName = "", AppName = "", AppBundleID = "";
    public static string KestraAdID = "";
    public static string StartAppID = "";
    public static string FBVideoID = "", FBVideoID_Custom = "", FBVideoID_All = "";
    public static string FBBannerID = "";
    public static string FBNativeID = "", FBNativeLoadingID = "", FBNativeExitID = "", FBNativePauseID = "", FBNativeSucessID = "", FBNativeFailID = "", FBNativeFullScreenID = "";
    public static string FBNativeID_Custom = "", FBNativeLoadingID_Custom = "", FBNativeExitID_Custom = "", FBNativePauseID_Custom = "", FBNativeSucessID_Custom = "", FBNativeFailID_Custom = "";
    public static string FBNativeID_All = "", FBNativeLoadingID_All = "", FBNativeExitID_All = "", FBNativePauseID_All = "", FBNativeSucessID_All = "", FBNativeFailID_All = "";
    public static string FBInterID = "", FBInter_CustomID = "", FBInter_AllID = "";
    public static string FBInterPanelID = "", FBInterPanel_CustomID = "", FBInterPanel_AllID = "";
    public static string FBInterExitID = "", FBInterExit_CustomID = "", FBInterExit_AllID = "";
    public static string ChartAppID = "", ChartSignID = "";
    public static string IronSourceId = "";
    public static string AppLovinId = "";
    public static string NativeTitle = "", NativeBodyText = "", NativeGameName = "", NativeURL = "";
    public static string LocalNativeGameName = "", LocalNativeURL = "";

    /// <summary>How many native popups the backend and the local set hold.</summary>
    public static int NativePopupCount, LocalNativePopupCount;

    public static string AdDelayValue = "1";
}
