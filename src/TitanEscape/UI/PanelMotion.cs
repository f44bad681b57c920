using TitanEscape.Engine.Tweening;

namespace TitanEscape.UI;

/// <summary>
/// How a panel opens and closes (one of the theme's motions): the whole panel fades in over
/// <paramref name="OpenSeconds"/> while its card settles from <paramref name="StartScale"/>; as it closes, a
/// shade of its backdrop fades out over <paramref name="CloseSeconds"/> (0: no shade).
/// </summary>
public sealed record PanelMotion(float OpenSeconds, float StartScale, float CloseSeconds = 0f,
    Ease Fade = Ease.OutQuad, Ease Settle = Ease.OutBack);
