namespace TitanEscape.Channel;

/// <summary>The media group a native ad shows, chosen by its creative type (<see cref="NativeCreative.Of"/>).</summary>
public enum NativeMedia
{
    None,
    BigPicture,
    Video,
    SmallPicture,
    ThreePictures,
}
