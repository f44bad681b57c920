/*
 * Tests the still promotion icon, from finding its picture to sliding in the next one.
 * GetAddPackage takes a fresh cached picture first, then the address, and falls back on a stale
 * cached copy when the address fails. Tests place differently coloured pictures in the cache and
 * at the address, run the coroutine for a few frames and read one pixel to learn which source won.
 * The later tests cover checks on names and addresses, the timed close, and the switch, which
 * needs both a request and a loaded next icon before it slides.
 */
using System.Numerics;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;

namespace TitanEscape.Tests.HouseAds;

/// <summary>The cross-promotion icon: cache first, decode before caching, the close, the slide.</summary>
public sealed class IconAdTests : IDisposable
{
    private const string Package = "com.titanforge.skyrunner";
    /// <summary>
    /// Read relative to the streaming-assets folder. The cache file is named after Package instead,
    /// in the data folder.
    /// </summary>
    private const string Address = "TitanEscape/HouseAds/" + Package + ".png";
    private readonly HouseAdFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds the icon with its child picture, package and address set, but loads nothing. Files
    /// must be in place before the test starts the coroutine.
    /// </summary>
    private (MiniADdIcon_script Icon, Image Picture, Image Next) MakeIcon()
    {
        var picture = UiObject.Create<Image>("OnMiniaddicon", null);
        var next = UiObject.Create<Image>("child", picture.Transform);
        var icon = picture.GameObject.AddComponent<MiniADdIcon_script>();
        icon.child = next.GameObject;
        icon.tempaddpackage = Package;
        icon.url = Address;
        return (icon, picture, next);
    }

    /// <summary>
    /// Gives black when there is no sprite, so the test pictures use other colours to keep the two
    /// apart.
    /// </summary>
    private static (byte, byte, byte) ColourOf(Image image) =>
        image.Sprite?.Texture?.GetPixel(0, 0) is var (r, g, b, _) ? (r, g, b) : default;

    [Fact]
    public void Icon_shows_from_its_address_and_is_cached_as_fetched()
    {
        byte[] png = HouseAdFixture.Png(200, 10, 10);
        _f.Ship(Address, png);
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Equal((200, 10, 10), ColourOf(picture));
        Assert.True(picture.Enabled);
        // The cache holds the fetched bytes exactly, not a re-encoded picture.
        Assert.Equal(png, File.ReadAllBytes(_f.DataFile(Package + ".png")));
    }

    [Fact]
    public void With_a_fresh_cache_the_address_is_not_read_even_when_its_picture_changed()
    {
        // Blue stands in the cache and red at the address, so the colour shown tells which one was
        // read.
        File.WriteAllBytes(_f.DataFile(Package + ".png"), HouseAdFixture.Png(0, 0, 250));
        _f.Ship(Address, HouseAdFixture.Png(200, 10, 10));
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Equal((0, 0, 250), ColourOf(picture));
    }

    [Fact]
    public void Cached_icon_that_was_never_refreshed_is_fetched_again_once_stale()
    {
        var cache = _f.DataFile(Package + ".png");
        File.WriteAllBytes(cache, HouseAdFixture.Png(0, 0, 250));
        // Thirty days is past the age at which a cached picture is fetched again.
        File.SetLastWriteTimeUtc(cache, DateTime.UtcNow.AddDays(-30));
        _f.Ship(Address, HouseAdFixture.Png(200, 10, 10));
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Equal((200, 10, 10), ColourOf(picture));
        // The new picture must also replace the old file, otherwise each later run would fetch
        // again.
        Assert.Equal((200, 10, 10), (ImageCodecRgb(File.ReadAllBytes(cache))));
    }

    [Fact]
    public void Stale_icon_still_serves_when_its_address_fails()
    {
        var cache = _f.DataFile(Package + ".png");
        File.WriteAllBytes(cache, HouseAdFixture.Png(0, 0, 250));
        File.SetLastWriteTimeUtc(cache, DateTime.UtcNow.AddDays(-30));
        // Nothing was shipped, so the address cannot be read and the old blue picture is the only
        // one left.
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Equal((0, 0, 250), ColourOf(picture));
        Assert.True(icon.GameObject.ActiveSelf);
    }

    public static TheoryData<string, byte[]?> BadPictures()
    {
        // One case has no file, two are pictures cut short, and one is text where a picture was
        // expected.
        byte[] png = HouseAdFixture.Png(1, 2, 3);
        return new()
        {
            { "missing", null },
            { "truncated png", png[..(png.Length / 2)] },
            { "garbage", "<html>site-info</html>"u8.ToArray() },
            { "truncated gif", Services.TinyGif.Build(2, 2, ([0, 1, 2, 3], 5))[..^1] },
        };
    }

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void Downloaded_bytes_that_do_not_decode_are_not_cached_and_the_icon_hides(string kind, byte[]? bytes)
    {
        // A null case ships nothing, which leaves the address without a file.
        if (bytes is not null) _f.Ship(Address, bytes);
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.False(icon.GameObject.ActiveSelf, kind);
        Assert.Null(picture.Sprite);
        Assert.Contains("this run", _f.Log);
        Assert.Contains(_f.Log, l => l.StartsWith("Icon of " + Package, StringComparison.Ordinal));
        Assert.False(File.Exists(_f.DataFile(Package + ".png")), "nothing that does not decode is cached");
    }

    [Fact]
    public void A_damaged_cached_icon_is_fetched_again()
    {
        // The file was written just now, so its age cannot cause the fetch; only the failed decode
        // can.
        File.WriteAllBytes(_f.DataFile(Package + ".png"), [1, 2, 3]);
        _f.Ship(Address, HouseAdFixture.Png(200, 10, 10));
        var (icon, picture, _) = MakeIcon();

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Equal((200, 10, 10), ColourOf(picture));
        Assert.Contains(_f.Warnings, w => w.Contains("is damaged"));
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("com.x/../../y")]
    [InlineData("C:\\temp\\x")]
    [InlineData("com..x")]
    [InlineData("com.x y")]
    [InlineData("1com.x")]
    [InlineData("")]
    public void Package_names_from_outside_never_name_a_file(string package)
    {
        Assert.False(HouseAdFiles.IsSafePackageName(package));
        // A good picture waits at the address, so the package name alone decides the outcome.
        _f.Ship(Address, HouseAdFixture.Png(200, 10, 10));
        var (icon, _, _) = MakeIcon();
        icon.tempaddpackage = package;

        icon.StartCoroutine(icon.GetAddPackage());
        _f.Frames();

        Assert.Empty(Directory.GetFiles(_f.Data, "*", SearchOption.AllDirectories));
        // Looks in the folder above the data folder too, where a name with one step up would land.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_f.Data)!));
        Assert.False(icon.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("../secret.png")]
    [InlineData("TitanEscape/../../secret.png")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("TitanEscape\\..\\..\\secret.png")]
    [InlineData("./x.png")]
    public void A_relative_address_cannot_leave_the_streaming_assets_folder(string url)
    {
        // The cases climb at once, climb after entering a folder, start from a root, name a file
        // scheme, use backslashes or begin with a dot segment.
        Assert.False(HouseAdFiles.TryResolveAddress(url, out _, out var error));
        Assert.Contains("streaming-assets", error);
        // Dots inside a file name are accepted, and a web address passes through unchanged.
        Assert.True(HouseAdFiles.TryResolveAddress("TitanEscape/HouseAds/a.b.png", out var inside, out _));
        Assert.StartsWith("file://", inside);
        Assert.True(HouseAdFiles.TryResolveAddress("https://example.com/a.png", out var web, out _));
        Assert.Equal("https://example.com/a.png", web);
    }

    /// <summary>
    /// An address with both a slash and a dot keeps what follows the last slash, less its
    /// extension. With only dots or only slashes it comes back whole. In the last case the dot lies
    /// before the last slash, so nothing is cut from the end.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/icons/a.b.c.png", "a.b.c")]
    [InlineData("a.b.c", "a.b.c")]
    [InlineData("folder/name", "folder/name")]
    [InlineData("x/y.z/name", "name")]
    public void GetProductName_cuts_the_package_out_of_an_address(string address, string expected) =>
        Assert.Equal(expected, MiniADdIcon_script.GetProductName(address));

    [Fact]
    public void Close_hides_the_icon_for_eleven_game_seconds_and_a_second_close_meanwhile_does_nothing()
    {
        var (icon, _, _) = MakeIcon();
        icon.miniicon_url = "market://details?id=" + Package;

        icon.OnCrossbtn();
        _f.Boot.Engine.RunSeconds(5);
        icon.OnCrossbtn(); // hidden: no second delayed call
        // Now 10.5 s after the first close, and the icon is still hidden. At 11.5 s it must be
        // back; had the second close restarted the wait, it would return only at 16 s.
        _f.Boot.Engine.RunSeconds(5.5);
        Assert.False(icon.GameObject.ActiveSelf);
        _f.Boot.Engine.RunSeconds(1);
        Assert.True(icon.GameObject.ActiveSelf);

        icon.OnMiniaddicon();
        Assert.Equal(["market://details?id=" + Package], _f.Boot.Platform.OpenedUrls);
    }

    [Fact]
    public void Slide_whose_start_equals_its_end_ends_at_once()
    {
        var (icon, picture, next) = MakeIcon();
        next.Sprite = Sprite.FromImage(HouseAdFixture.Flat(9, 9, 9));
        icon.switchadicon = true;
        // Marks the next icon as loaded, since no load runs here and a switch would otherwise wait
        // for one.
        icon.isNicon = true;
        icon.switchtempaddpackage = "com.titanforge.irontide";
        // With no distance to cover, a progress worked out as travelled over total would be 0/0,
        // so the slide has to end without relying on that.
        icon.startMarker = icon.endMarker = new Vector3(5f, 5f, 0f);

        icon.switchicontransitionmanager();
        // A single step must finish the slide, hand the child's sprite to the main picture and
        // update the link.
        icon.do_transition();

        Assert.False(icon.checktransition);
        Assert.Equal(new Vector3(5f, 5f, 0f), icon.Transform.LocalPosition);
        Assert.Same(next.Sprite, picture.Sprite);
        Assert.Equal("market://details?id=com.titanforge.irontide", icon.miniicon_url);
    }

    [Fact]
    public void A_switch_asked_while_the_next_icon_loads_slides_once_it_is_loaded()
    {
        _f.Ship("next/com.titanforge.irontide.png", HouseAdFixture.Png(10, 200, 10));
        var (icon, picture, next) = MakeIcon();
        icon.switchadicon = true;
        icon.startMarker = Vector3.Zero;
        icon.endMarker = new Vector3(0f, 100f, 0f);
        icon.speed = 100f;
        icon.switchtempaddpackage = "com.titanforge.irontide";
        icon.switchurl = "next/com.titanforge.irontide.png";

        icon.switchicontransitionmanager();
        // The request is only remembered here, because the next icon has not loaded; the slide
        // itself has not begun.
        Assert.True(icon.isTransicon);
        Assert.False(icon.checktransition);

        icon.StartCoroutine(icon.temporaryload_icon());
        _f.Frames();
        // The finished load finds the waiting request and starts the slide without a second call.
        Assert.True(icon.checktransition);
        Assert.Equal((10, 200, 10), ColourOf(next));

        // The cap of 120 steps keeps a slide that never ends from hanging the test. Each pass runs
        // one engine frame so that time moves on.
        for (int i = 0; i < 120 && icon.checktransition; i++)
        {
            icon.do_transition();
            _f.Frames(1);
        }
        Assert.False(icon.checktransition);
        // At the end the icon is back at its start with the new picture and package, and isNicon
        // is cleared because the loaded icon has been used up.
        Assert.Equal(Vector3.Zero, icon.Transform.LocalPosition);
        Assert.Equal((10, 200, 10), ColourOf(picture));
        Assert.Equal("com.titanforge.irontide", icon.tempaddpackage);
        Assert.False(icon.isNicon);
    }

    /// <summary>
    /// Reads the first pixel of an encoded picture, so a cache file can be compared with what the
    /// icon shows.
    /// </summary>
    private static (byte, byte, byte) ImageCodecRgb(byte[] png) =>
        Engine.Services.ImageCodec.Decode(png)!.GetPixel(0, 0) is var (r, g, b, _) ? (r, g, b) : default;
}
