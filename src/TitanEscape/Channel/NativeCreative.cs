namespace TitanEscape.Channel;

/// <summary>The host's creative types, the same for both native-ad panels.</summary>
public static class NativeCreative
{
    /// <summary>The media group of <paramref name="creativeType"/>; unknown types show the panel without media.</summary>
    public static NativeMedia Of(int creativeType) => creativeType switch
    {
        2 or 3 or 4 or 102 or 103 or 104 => NativeMedia.BigPicture,
        6 or 9 or 106 or 109 => NativeMedia.Video,
        7 or 107 => NativeMedia.SmallPicture,
        8 or 108 => NativeMedia.ThreePictures,
        _ => NativeMedia.None,
    };
}
