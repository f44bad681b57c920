using TitanEscape.Engine.Services;

namespace TitanEscape.Engine.UI;

/// <summary>Draws a picture as it is, or a part of it (<see cref="UvRect"/>): downloaded icons, video frames.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture; nothing is drawn while null. Assign a new <see cref="ImageData"/> to change it (the backend caches by instance).</summary>
    public ImageData? Texture { get; set; }

    /// <summary>The part of the picture to show, in 0 … 1 of its size, origin top-left (default the whole picture).</summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
