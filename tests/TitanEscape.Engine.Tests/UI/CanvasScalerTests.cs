/*
 * Checks how CanvasScaler turns a screen size into a scale factor, and that canvas size and
 * anchored children follow from it. Each test builds a UiFixture with a given screen and adds a
 * scaler to its canvas. Scale and rectangles are read straight after a change, with no frame run
 * in between, so they must be up to date on access.
 */
using System.Numerics;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class CanvasScalerTests
{
    // Reference 1280 × 720 (landscape). Portrait phones shrink by width, grow by height, and meet in between.
    [Theory]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(720, 1280, 0f, 0.5625f)]
    [InlineData(720, 1280, 1f, 1.77778f)]
    [InlineData(720, 1280, 0.5f, 1f)]
    [InlineData(2560, 1080, 0f, 2f)]
    [InlineData(2560, 1080, 1f, 1.5f)]
    [InlineData(2560, 1080, 0.5f, 1.73205f)]
    public void Scale_factor_blends_width_and_height_in_log_space(int w, int h, float match, float expected)
    {
        using var f = new UiFixture(w, h);
        var canvas = f.Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = match;

        // With ratios sx = w/1280 and sy = h/720, the result is sx^(1 - match) · sy^match. For
        // 2560 × 1080 at 0.5 that is the square root of 2 · 1.5, about 1.732; a plain average
        // would give 1.75.
        Assert.Equal(expected, canvas.CurrentScaleFactor, 3);
        // The canvas is the screen measured in canvas pixels.
        Assert.Equal(w / expected, canvas.RectTransform.Size.X, 1);
        Assert.Equal(h / expected, canvas.RectTransform.Size.Y, 1);
    }

    [Fact]
    public void A_screen_resize_rescales_and_relays_out_anchored_children()
    {
        using var f = new UiFixture(1280, 720);
        var canvas = f.Canvas();
        // The reference resolution keeps its default here. Scales of 1 at height 720 and 2 at
        // height 1440 hold only if the default height is 720.
        canvas.GameObject.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var corner = UiObject.Create("Corner", canvas.Transform).Rect().Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50));
        Assert.Equal(new UiRect(1270 - 100, 10, 100, 50), corner.ScreenRect); // screen rects: origin top-left

        // At scale 2 the 10-unit margin becomes 20 pixels and the size 200 × 100, so the left edge
        // is at 2560 - 20 - 200 = 2340. The anchored position stays in canvas units and must not
        // change.
        f.Ui.SetScreenSize(2560, 1440);

        Assert.Equal(2f, canvas.CurrentScaleFactor);
        Assert.Equal(new UiRect(2560 - 20 - 200, 20, 200, 100), corner.ScreenRect);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
    }

    // Expand keeps the whole 1280 × 720 reference on screen: the canvas is at least that big on both sides.
    [Theory]
    [InlineData(800, 600, 0.625f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(2560, 1440, 2f)]
    public void Expand_fits_the_reference_inside_every_screen(int w, int h, float expected)
    {
        using var f = new UiFixture(w, h);
        var canvas = f.Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.Expand;
        scaler.ReferenceResolution = new Vector2(1280, 720);

        // Expand uses the smaller of the two ratios. For 800 × 600 these are 0.625 and 0.833, so
        // the scale is 0.625 and the canvas measures 1280 × 960.
        Assert.Equal(expected, canvas.CurrentScaleFactor, 3);
        Assert.True(canvas.RectTransform.Size.X >= 1280f - 0.01f && canvas.RectTransform.Size.Y >= 720f - 0.01f, $"canvas {canvas.RectTransform.Size}");
    }
}
