using TitanEscape.Engine.Services;

namespace TitanEscape.Engine.UI;

/// <summary>
/// What an <see cref="Image"/> draws: a picture (or none, for a flat colour), 9-slice borders in the picture's
/// pixels, and a corner radius in canvas pixels for a procedurally rounded rectangle (used when there is no picture).
/// The backend uploads each distinct <see cref="ImageData"/> once and keeps it while the picture is alive.
/// </summary>
/// <param name="Texture">The picture, or null for a flat or rounded colour panel.</param>
/// <param name="Border">9-slice insets in picture pixels (left, bottom, right, top); zero for a plain stretch.</param>
/// <param name="CornerRadius">Corner radius in canvas pixels for a picture-less panel (0 = square corners).</param>
/// <param name="Name">For logs and dumps.</param>
public sealed record Sprite(ImageData? Texture, UiInsets Border = default, float CornerRadius = 0f, string Name = "")
{
    /// <summary>A rounded rectangle of the image colour with this corner radius (canvas pixels).</summary>
    public static Sprite Rounded(float cornerRadius, string name = "rounded") => new(null, default, Math.Max(0f, cornerRadius), name);

    /// <summary>A picture, 9-sliced when <paramref name="border"/> is set.</summary>
    public static Sprite FromImage(ImageData texture, UiInsets border = default, string name = "") =>
        new(texture ?? throw new ArgumentNullException(nameof(texture)), border, 0f, name);

    /// <summary>Picture size in pixels (0 × 0 without a picture).</summary>
    public System.Numerics.Vector2 Size => Texture is null ? default : new(Texture.Width, Texture.Height);
}
