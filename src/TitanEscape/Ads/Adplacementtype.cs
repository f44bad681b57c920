namespace TitanEscape.Ads;

/// <summary>Where on its screen a native-ad view sits.</summary>
public enum Adplacementtype
{
    SplashLeft = 0,
    SplashRight = 1,
    LoadingLeft = 2,
    LoadingRight = 3,
    Pause = 4,
    Success = 5,
    Fail = 6,
    Exit = 7,
    CommericalBreak = 8,
    TimeUp = 9,
    FullScreen = 10,
}
