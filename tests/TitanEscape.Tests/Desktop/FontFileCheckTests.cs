/*
 * Gives the font check whole, shortened and made-up files; Problem returns null for a usable font
 * and a reason otherwise. The tests that need an installed font return early where it is missing,
 * so there they pass without checking anything.
 */
using TitanEscape.Render.Fonts;

namespace TitanEscape.Tests.Desktop;

/// <summary>The check that keeps damaged font files away from the native loader, which crashed on them.</summary>
public sealed class FontFileCheckTests
{
    private const string Latin = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string Collection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Theory]
    [InlineData(0.999)]
    [InlineData(0.9)]
    [InlineData(0.5)]
    [InlineData(0.01)]
    public void A_truncated_system_font_is_refused_before_it_is_loaded(double kept)
    {
        if (!File.Exists(Latin)) return; // the CI machine installs it; elsewhere there is nothing to cut
        var whole = File.ReadAllBytes(Latin);

        Assert.Null(FontFileCheck.Problem(whole));
        // The whole file passed just before, so a refusal here is due to the cut alone, even when
        // only a thousandth of the file is gone.
        Assert.NotNull(FontFileCheck.Problem(whole.AsSpan(0, (int)(whole.Length * kept))));
    }

    [Fact]
    public void A_face_of_a_collection_passes_and_a_truncated_collection_does_not()
    {
        if (!File.Exists(Collection)) return;
        var whole = File.ReadAllBytes(Collection);

        Assert.Null(FontFileCheck.Problem(TrueTypeCollection.ExtractFace(whole, 2)));
        // Half a collection fails earlier than a single font does: extracting the face throws, so
        // Problem is never reached.
        Assert.Throws<InvalidDataException>(() => TrueTypeCollection.ExtractFace(whole[..(whole.Length / 2)], 2));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'F', 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Files_that_are_not_whole_fonts_say_why(byte[] file)
    {
        Assert.False(string.IsNullOrEmpty(FontFileCheck.Problem(file)));
    }
}
