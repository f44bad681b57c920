namespace TitanEscape.Channel;

/// <summary>Where the host wants the icon ad: an edge on each axis and offsets from it, canvas units.</summary>
public sealed class QRVIconAd
{
    /// <summary>The <see cref="type"/> that shows the single mini picture instead of the compact panel.</summary>
    public const int Mini = 2;

    public int type { get; set; }

    /// <summary>"left", "right", or anything else for the centre.</summary>
    public string? horizontal { get; set; }

    /// <summary>"top", "bottom", or anything else for the middle.</summary>
    public string? vertical { get; set; }

    public int horizontal_num { get; set; }
    public int vertical_num { get; set; }
}
