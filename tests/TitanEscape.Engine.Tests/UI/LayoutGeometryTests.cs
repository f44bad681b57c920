/*
 * Checks the pure geometry behind filled images and text wrapping by calling `FillGeometry` and
 * `TextWrap` directly, without running frames. The fill tests need an engine only to create the
 * `Image` whose settings they pass in, and they judge the polygon by its area and its points. The
 * wrapping test supplies its own character width, so the expected lines do not depend on a font.
 */
using System.Numerics;
using TitanEscape.Engine.UI;

namespace TitanEscape.Tests.UI;

public class LayoutGeometryTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0.125f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.375f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Right, 1f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom, 0f)]
    public void A_fill_covers_its_share_of_a_square(FillMethod method, FillOrigin origin, float amount)
    {
        using var f = new UiFixture();
        var image = UiObject.Create<Image>("Cooldown", f.Canvas().Transform);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var points = new List<Vector2>();
        var uvs = new List<Vector2>();

        // On a square every eighth of a turn from an edge's middle sweeps an equal area.
        FillGeometry.Build(new UiRect(-50, -50, 100, 100), image, points, uvs);

        // The square's area is 10000, so an amount of 0.125 must give 1250: the triangle from the
        // centre to an edge's middle and a corner, 50 × 50 / 2.
        Assert.Equal(10000f * amount, FillGeometry.Area(points), 1);
        Assert.All(uvs, uv => Assert.InRange(uv.X, 0f, 1f));
    }

    [Fact]
    public void A_clockwise_radial_fill_from_the_bottom_starts_towards_the_left()
    {
        using var f = new UiFixture();
        var image = UiObject.Create<Image>("Cooldown", f.Canvas().Transform);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Bottom;
        image.FillAmount = 0.125f;
        var points = new List<Vector2>();

        FillGeometry.Build(new UiRect(-50, -50, 100, 100), image, points, new List<Vector2>());

        // Clockwise on screen (Y up): from the bottom middle to the bottom-left corner.
        Assert.Contains(new Vector2(-50, -50), points);
        // A fill turning the other way would reach the corner (50, -50) and fail on X. The 0.001
        // leaves room for rounding.
        Assert.All(points, p => Assert.True(p.X <= 0.001f && p.Y <= 0.001f, $"{p} lies outside the first eighth"));
    }

    // Every character 10 pixels wide.
    [Theory]
    [InlineData("hello world", 80f, new[] { "hello", "world" })]
    [InlineData("hello world", 200f, new[] { "hello world" })]
    [InlineData("abcdefghij", 45f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("签到领好礼", 30f, new[] { "签到领", "好礼" })]
    [InlineData("走出监狱，击倒警察", 40f, new[] { "走出监", "狱，击倒", "警察" })]
    [InlineData("line one\nline two", 500f, new[] { "line one", "line two" })]
    [InlineData("no wrap here", 20f, new[] { "no wrap here" }, false)]
    public void Text_wraps_at_spaces_or_between_Chinese_characters(string text, float width, string[] expected, bool wrap = true)
    {
        var cps = TextWrap.CodePoints(text);
        // At width 40, four characters of "走出监狱，击倒警察" would fit, but the comma would then start
        // the next line, so the break comes one character earlier and "狱" moves down with it.
        var lines = TextWrap.Wrap(cps, _ => 10f, width, wrap);
        // A line's start and length count code points, not UTF-16 units, so the text is rebuilt
        // from `cps` instead of being cut from the string. Trimming drops a space left at the
        // break.
        var got = lines.Select(l => string.Concat(cps.Skip(l.Start).Take(l.Length).Select(char.ConvertFromUtf32)).TrimEnd()).ToArray();
        Assert.Equal(expected, got);
        // The row without wrapping is skipped, since its 12 characters take 120 px in a width of
        // 20.
        if (wrap) Assert.All(lines, l => Assert.True(l.Width <= width, $"line of {l.Width} px is wider than {width}"));
    }
}
