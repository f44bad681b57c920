/*
 * Checks how `RectTransform` turns anchors, pivot, position and size into canvas rects, and how
 * layout keeps up with changes. Most tests place a box with known numbers, read `CanvasRect` and
 * compare it with a result worked out by hand, which is exact because the canvas has scale 1.
 * Reading a rect is enough to get the current layout; only the text fitter needs a frame to run
 * before its result appears. The last test covers the error for a canvas element added to an
 * object that was not made for the UI.
 */
using System.Numerics;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class RectTransformTests
{
    // Canvas 1280 × 720 at scale 1; canvas rects have their origin bottom-left, Y up.
    [Theory]
    // point anchors at the centre, centred pivot
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    // bottom-left anchor, bottom-left pivot, offset
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 20f, 30f, 100f, 50f, 20f, 30f, 100f, 50f)]
    // top-right anchor, top-right pivot, offset inward
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 100f, 50f, 1160f, 640f, 100f, 50f)]
    // stretched across, shrunk by size delta, centred
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    // stretched horizontally along the bottom, 80 tall, pivot at the bottom
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 10f, 0f, 80f, 0f, 10f, 1280f, 80f)]
    public void Anchors_pivot_and_offsets_place_the_rect(float minX, float minY, float maxX, float maxY, float px, float py,
        float ax, float ay, float sx, float sy, float x, float y, float w, float h)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var rt = UiObject.Create("Box", canvas.Transform).Rect();
        rt.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        rt.Pivot = new Vector2(px, py);
        // The offset runs from the anchor point to the pivot. In the top-right row, x = 1280 - 20
        // - 100 = 1160 and y = 720 - 30 - 50 = 640.
        rt.AnchoredPosition = new Vector2(ax, ay);
        // Size delta is added to the span between the anchors. Point anchors span nothing, so it
        // is the size itself; stretched anchors give 1280 - 40 = 1240.
        rt.SizeDelta = new Vector2(sx, sy);

        Assert.Equal(new UiRect(x, y, w, h), rt.CanvasRect);
    }

    [Fact]
    public void Nested_rects_follow_their_parent_and_its_scale()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var panel = UiObject.Create("Panel", canvas.Transform).Rect().Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(400, 200));
        var inner = UiObject.Create("Inner", panel).Rect();
        // The insets are left, bottom, right and top, as the result shows: x = 100 + 10, y = 100 +
        // 20, width 400 - 10 - 30 = 360 and height 200 - 20 - 40 = 140.
        inner.Stretch(new UiInsets(10, 20, 30, 40));
        var dot = UiObject.Create("Dot", inner).Rect().Place(new Vector2(1, 1), Vector2.Zero, new Vector2(10, 10));

        Assert.Equal(new UiRect(110, 120, 360, 140), inner.CanvasRect);
        // `Place` with anchor (1, 1) puts the dot's own top-right corner on the parent's, at (470,
        // 260), so its origin is 10 less on each axis.
        Assert.Equal(new UiRect(460, 250, 10, 10), dot.CanvasRect);

        panel.SizeDelta = new Vector2(600, 200);
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1f); // scales about the bottom-left pivot

        // Offsets and sizes inside the panel are halved, but the panel's own corner stays at (100,
        // 100): x = 100 + 10 / 2 = 105 and width (600 - 40) / 2 = 280.
        Assert.Equal(new UiRect(105, 110, 280, 70), inner.CanvasRect);
        Assert.Equal(new UiRect(380, 175, 5, 5), dot.CanvasRect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_with_it()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var rt = UiObject.Create("Box", canvas.Transform).Rect().Place(new Vector2(0, 0), new Vector2(50, 60), new Vector2(10, 10));

        rt.LocalPosition += new Vector3(5, -10, 0);

        Assert.Equal(new Vector2(55, 50), rt.AnchoredPosition);
        Assert.Equal(new UiRect(55, 50, 10, 10), rt.CanvasRect);
    }

    [Fact]
    public void Layout_is_reused_until_something_changes()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas();
        var rt = UiObject.Create("Box", canvas.Transform).Rect();
        // Reading the rect brings the layout up to date first, so that a pending first layout is
        // not taken for a later change.
        _ = rt.Rect;
        int version = rt.Version;

        // Assigning the value a property already has must not count as a change, or code that sets
        // positions every frame would force a new layout each time.
        rt.SizeDelta = rt.SizeDelta;
        rt.AnchoredPosition = rt.AnchoredPosition;
        f.Engine.RunFrames(2);
        Assert.Equal(version, rt.Version);

        rt.AnchoredPosition = new Vector2(3, 0);
        // The rect is read again before comparing, so that the new position has been laid out when
        // the version is checked.
        _ = rt.Rect;
        Assert.NotEqual(version, rt.Version);
    }

    [Fact]
    public void A_text_fitter_follows_its_texts_value_width_and_size_from_frame_to_frame()
    {
        using var f = new UiFixture();
        var text = UiObject.Create<Text>("Body", f.Canvas().Transform);
        text.RectTransform.SizeDelta = new Vector2(200, 0);
        text.FontSize = 20; // a line is 24 px high
        var fitter = text.GameObject.AddComponent<TextContentFitter>();
        fitter.Source = text;
        // Runs one frame so that the fitter can react, then reads the height it has written to the
        // size delta.
        float Height() { f.Engine.RunFrames(1); return text.RectTransform.SizeDelta.Y; }

        text.Value = "one";
        Assert.Equal(24f, Height(), 2);
        text.Value = string.Concat(Enumerable.Repeat("word ", 10)); // wider than 200 px
        float wrapped = Height();
        Assert.True(wrapped >= 48f, $"wrapped to {wrapped}");
        // A second frame without changes must give the same height, so the fitter's own write does
        // not feed back into its next result.
        Assert.Equal(wrapped, Height());
        text.RectTransform.SizeDelta = new Vector2(2000, text.RectTransform.SizeDelta.Y);
        Assert.Equal(24f, Height(), 2);
        text.FontSize = 100; // lines of 120 px, and the words wrap again at this size
        // Two lines of 120 px. Doubling the line spacing below then doubles the height to 480.
        Assert.Equal(240f, Height(), 2);
        text.LineSpacing = 2f;
        Assert.Equal(480f, Height(), 2);
    }

    [Fact]
    public void A_canvas_element_on_a_plain_object_fails_by_name()
    {
        using var f = new UiFixture();
        var plain = new TitanEscape.Engine.Core.GameObject("Plain");
        // The message must name the object and point to `UiObject.Create`, so the caller learns
        // which object is wrong and how to make a suitable one.
        var ex = Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
        Assert.Contains("'Plain'", ex.Message);
        Assert.Contains("UiObject.Create", ex.Message);
    }
}
