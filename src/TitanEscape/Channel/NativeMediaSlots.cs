using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;

namespace TitanEscape.Channel;

/// <summary>
/// The media groups of a native-ad panel and the pictures in them, so both panels share one set-up. The
/// three-picture group's own image is the full panel's group background; the icon panel has none.
/// </summary>
public sealed record NativeMediaSlots(
    GameObject? ImageGroup, Image? Image,
    GameObject? SmallGroup, Image? SmallImage,
    GameObject? ThreeGroup, Image? ThreeGroupImage, IReadOnlyList<Image> ThreeImages,
    GameObject? VideoGroup, Image? Video)
{
    /// <summary>Every group, for hiding them all at a reset.</summary>
    public IEnumerable<GameObject?> Groups => [ImageGroup, SmallGroup, ThreeGroup, VideoGroup];

    /// <summary>Every picture, for clearing them all at a reset.</summary>
    public IEnumerable<Image?> Pictures => new[] { Image, SmallImage, ThreeGroupImage, Video }.Concat(ThreeImages);
}
