namespace TitanEscape.Channel;

/// <summary>How a native ad's close button looks and what counts as a click.</summary>
public sealed class QRVADConfig
{
    /// <summary>A press on the close button's hot zone counts as an ad click.</summary>
    public bool closeBgBtn { get; set; }

    /// <summary>Show the close button's hot zone tinted (test mode).</summary>
    public bool isTest { get; set; }

    /// <summary>A press on the text group counts as an ad click.</summary>
    public bool isTextBtn { get; set; }

    /// <summary>Close button size, canvas units.</summary>
    public int closeBtnWidth { get; set; }
    public int closeBtnHeight { get; set; }

    /// <summary>Close button position, canvas units; Y counts downwards.</summary>
    public int closePosX { get; set; }
    public int closePosY { get; set; }
}
