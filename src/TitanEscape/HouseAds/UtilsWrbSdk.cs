using TitanEscape.Engine;
using TitanEscape.Platform;

namespace TitanEscape.HouseAds;

/// <summary>The house-ad SDK's helpers: a switchable log, settings wrappers and a reachability test.</summary>
public static class UtilsWrbSdk
{
    private static readonly EngineScoped<bool> _isDebugOn = new(false);

    /// <summary>Whether <see cref="Log"/> writes; nothing in the game turns it on.</summary>
    public static bool isDebugOn
    {
        get => _isDebugOn.Value;
        set => _isDebugOn.Value = value;
    }

    public static readonly string appRateKey = "WRBAppRatedOrNot";

    public static void Log(string msg)
    {
        if (isDebugOn) Debug.Log(msg);
    }

    public static bool getBooleanValue(string name) => Prefs.GetInt(name) == 1;
    public static void setBooleanValue(string name, bool value) => Prefs.SetInt(name, value ? 1 : 0);
    public static string getStringValue(string name) => Prefs.GetString(name);
    public static void setStringValue(string name, string value) => Prefs.SetString(name, value);
    public static int getIntValue(string name) => Prefs.GetInt(name);
    public static void setIntValue(string name, int value) => Prefs.SetInt(name, value);
    public static string getAdID(string adName) => Prefs.GetString(adName);
    public static void setAdID(string adName, string adID) => Prefs.SetString(adName, adID);
    public static bool isRated() => Prefs.GetInt(appRateKey) == 1;
    public static void setRating() => Prefs.SetInt(appRateKey, 1);

    /// <summary>True when the machine reports a usable network.</summary>
    public static bool isInternetConnected() => GamePlatform.Current.IsNetworkReachable();
}
