namespace TitanEscape.Channel;

/// <summary>The names of the commands the game sends to its host. A test form is the name with "Test" in front.</summary>
public static class ClientIde
{
    public const string Interstitial = "ADInterstitial";
    public const string Video = "ADShowVideo";
    public const string NativeNt = "ADShowNativeNt";
    public const string Native = "ADShowNative";
    public const string iconNative = "showIconNavtive";
    public const string HideNative = "ADHideNative";
    public const string Quit = "ADShowQuit";
    public const string MoreExciting = "ADShowMoreExciting";
    public const string Yscl = "YinSiZhengCe";
    public const string YsclVal = "YinSiZhengCeVal";
    public const string Alert = "ADShowAlert";
    public const string Toast = "ADShowTost";
    public const string TestNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    public const string TestVideo = "TestADShowVideo";
    public const string Ready = "onReady";
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";
    public const string EnterGame = "onEnterGame";

    /// <summary>State codes, sent as the parameter of <see cref="Native"/>.</summary>
    public const string CodePause = "101";
    public const string CodeStart = "102";
    public const string CodeWon = "103";
    public const string CodeLost = "104";
    public const string CodePlay = "108";

    /// <summary>The test form of a command name.</summary>
    public static string TestForm(string name) => "Test" + name;
}
