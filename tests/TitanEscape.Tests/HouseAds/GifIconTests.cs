/*
 * Tests how animations are kept in memory and on disk, and how they reach the widget that shows
 * them. MyGifs holds the list and its cache files: one text file of numbers and one PNG per frame.
 * MyGifHandler wraps it, loads through coroutines and remembers a widget that asked too early, so
 * those tests must run engine frames before they look at the result. A new MyGifs starts with an
 * empty list, which is how the tests force a read from disk.
 */
using System.Globalization;
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Services;
using TitanEscape.Engine.UI;
using TitanEscape.HouseAds;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.HouseAds;

/// <summary>The animation registry, its cache files, and the widget's additions.</summary>
public sealed class GifIconTests : IDisposable
{
    private const string Name = "com.titanforge.robodrift";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own engine and
    /// empty folders.
    /// </summary>
    private readonly HouseAdFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Three 2x2 frames given as palette indices, with delays of 8, 12 and 20 hundredths of a
    /// second. They read back as 80, 120 and 200 ms, or 0.08, 0.12 and 0.2 in the cache text.
    /// </summary>
    private static byte[] Gif() => TinyGif.Build(2, 2, ([0, 1, 2, 3], 8), ([3, 2, 1, 0], 12), ([1, 1, 1, 1], 20));

    /// <summary>The same three frames with a looping extension that says "for ever".</summary>
    private static byte[] LoopingGif()
    {
        var gif = Gif().ToList();
        // The extension has to sit between blocks: 6 header bytes, 7 of screen descriptor and 12
        // for a four-colour table make 25. The two zero bytes after the 1 are the loop count,
        // where 0 means without end, and the last zero closes the block.
        gif.InsertRange(25, [0x21, 0xFF, 11, .. "NETSCAPE2.0"u8, 3, 1, 0, 0, 0]);
        return [.. gif];
    }

    private static List<GifFrame> Frames(byte[] gif)
    {
        Assert.True(GifDecoder.TryDecode(gif, out var animation, out var error), error);
        return [.. animation.Frames];
    }

    private MyGifHandler Handler() => new GameObject("MyGifHandler").AddComponent<MyGifHandler>();

    private static UniGifImage Widget() => UiObject.Create<UniGifImage>("m_uniGifImage", null);

    [Fact]
    public void A_gif_that_loops_for_ever_loads_back_from_the_cache_with_every_frame()
    {
        var frames = Frames(LoopingGif());
        new MyGifs().AddGif(Name, 7, frames, loopcount: 0, width: 2, height: 2);

        // A separate MyGifs has nothing in its list, so this result can only come from the files.
        var loaded = new MyGifs().Get(Name);

        Assert.NotNull(loaded);
        Assert.Equal(3, loaded.MyGif.Count);
        Assert.Equal(0, loaded.LoopCount);
        Assert.Equal(7, loaded.ID);
        Assert.Equal([80, 120, 200], loaded.MyGif.Select(f => f.DelayMilliseconds));
        Assert.Equal(frames[1].Image.Pixels, loaded.MyGif[1].Image.Pixels);
    }

    [Fact]
    public void Cache_numbers_are_written_in_the_invariant_culture_whatever_the_running_one()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            new MyGifs().AddGif(Name, 12345, Frames(Gif()), 0, 2, 2);
            // The lines are name, ID, loop count, width and height, then one delay in seconds per
            // frame. German formatting would write 0,08 instead of 0.08.
            Assert.Equal($"{Name}\n12345\n0\n2\n2\n0.08\n0.12\n0.2", File.ReadAllText(_f.DataFile(Name + "_gif_.txt")));
            // Reads back while the German culture is still set, so parsing is covered as well as
            // writing.
            Assert.Equal(3, new MyGifs().Get(Name)!.MyGif.Count);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_second_store_of_the_same_name_writes_no_file_again()
    {
        var gifs = new MyGifs();
        gifs.AddGif(Name, 1, Frames(Gif()), 0, 2, 2);
        var frame0 = _f.DataFile(Name + "_gif_0.png");
        // One hour old still counts as fresh. Backdating the files makes any rewrite show up as a
        // newer time.
        var old = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(frame0, old);
        File.SetLastWriteTimeUtc(_f.DataFile(Name + "_gif_.txt"), old);

        gifs.AddGif(Name, 1, Frames(Gif()), 0, 2, 2);

        Assert.Equal(old, File.GetLastWriteTimeUtc(frame0));
        Assert.Equal(old, File.GetLastWriteTimeUtc(_f.DataFile(Name + "_gif_.txt")));
    }

    [Fact]
    public void A_stale_cached_set_is_written_again_whole()
    {
        var gifs = new MyGifs();
        gifs.AddGif(Name, 1, Frames(Gif()), 0, 2, 2);
        var stale = DateTime.UtcNow.AddDays(-30);
        // Only the text file is aged, while frame 1 is spoiled. Both must come back renewed, so
        // the age of the text file decides for the whole set.
        File.SetLastWriteTimeUtc(_f.DataFile(Name + "_gif_.txt"), stale);
        File.WriteAllBytes(_f.DataFile(Name + "_gif_1.png"), [1, 2, 3]);

        gifs.AddGif(Name, 1, Frames(Gif()), 0, 2, 2);

        Assert.True(File.GetLastWriteTimeUtc(_f.DataFile(Name + "_gif_.txt")) > stale);
        Assert.NotNull(ImageCodec.Decode(File.ReadAllBytes(_f.DataFile(Name + "_gif_1.png"))));
    }

    [Fact]
    public void Exists_is_true_for_a_name_whose_frame_0_is_cached_though_the_list_lacks_it()
    {
        // Exists looks for the frame 0 picture, whereas Get also needs the text file, so the two
        // can disagree about the same name.
        File.WriteAllBytes(_f.DataFile(Name + "_gif_0.png"), ImageCodec.EncodePng(HouseAdFixture.Flat(1, 1, 1)));
        var handler = Handler();

        Assert.True(new MyGifs().Exists(Name));
        Assert.True(handler.ExistInPersistantData(Name));
        Assert.False(handler.ExistInArray(Name));
        Assert.False(new MyGifs().Exists("com.titanforge.nothing"));
        Assert.Null(new MyGifs().Get(Name)); // no text file: nothing to load
    }

    [Theory]
    [InlineData("short", "only a name")]
    [InlineData("letters for numbers", Name + "\nseven\n0\n2\n2\n0.1")]
    [InlineData("another name", "com.other.game\n1\n0\n2\n2\n0.1")]
    public void A_damaged_cache_text_file_loads_nothing_and_says_so(string kind, string text)
    {
        // Stores a good set first, so the text file is the only thing wrong when Get runs.
        new MyGifs().AddGif(Name, 1, Frames(Gif()), 0, 2, 2);
        File.WriteAllText(_f.DataFile(Name + "_gif_.txt"), text);

        Assert.Null(new MyGifs().Get(Name));
        Assert.Contains(_f.Warnings, w => w.Contains("is damaged"));
        // The label only makes the case readable in the test list; the discard counts as a use of
        // the parameter.
        _ = kind;
    }

    [Fact]
    public void A_damaged_frame_file_is_skipped_and_the_set_is_written_again_next_time()
    {
        new MyGifs().AddGif(Name, 1, Frames(Gif()), 0, 2, 2);
        File.WriteAllBytes(_f.DataFile(Name + "_gif_1.png"), [9, 9, 9]);

        var loaded = new MyGifs().Get(Name);

        // The bad frame is dropped and the other two still load.
        Assert.Equal(2, loaded!.MyGif.Count);
        Assert.Contains(_f.Warnings, w => w.Contains(Name + "_gif_1.png is damaged"));
        // No AddGif runs after the damage, so Get itself must leave a readable frame 1 file
        // behind.
        Assert.NotNull(ImageCodec.Decode(File.ReadAllBytes(_f.DataFile(Name + "_gif_1.png"))));
    }

    [Fact]
    public void Empty_registry_remembers_the_widget_that_asked_and_shows_it_the_first_animation_that_arrives()
    {
        _f.Ship("TitanEscape/HouseAds/" + Name + ".gif", LoopingGif());
        var handler = Handler();
        var widget = Widget();

        // An empty registry answers null but keeps the widget, which is then served when the first
        // animation arrives.
        Assert.Null(handler.GetRandomGif(widget));
        Assert.Same(widget, handler.LastGifCalledForDisplay);
        widget.OnClick();
        Assert.Contains("No Gif to Click", _f.Log);

        // Only starts the load; the frames run next let it finish, fill the registry, feed the
        // waiting widget and write the cache.
        handler.GetFromOuterSpace("TitanEscape/HouseAds/" + Name + ".gif");
        _f.Frames();

        Assert.Same(handler.GetFromArray(Name), widget.MyGif);
        Assert.Equal(3, widget.Frames.Count);
        Assert.Equal(0, widget.PlayCount); // loops for ever
        widget.OnClick();
        Assert.Equal(["market://details?id=" + Name], _f.Boot.Platform.OpenedUrls);
        Assert.True(File.Exists(_f.DataFile(Name + "_gif_2.png")));
    }

    [Fact]
    public void A_registry_with_one_animation_always_shows_it()
    {
        var handler = Handler();
        var only = handler.Gifs.AddGif(Name, 0, Frames(Gif()), 0, 2, 2);
        // The pick is random, so it is repeated twenty times, with a new widget each time.
        for (int i = 0; i < 20; i++) Assert.Same(only, handler.GetRandomGif(Widget()));
    }

    public static TheoryData<string, byte[]?> BadGifs()
    {
        // The truncated case loses its last 3 bytes. The corrupt one keeps 30, enough for the
        // header and colour table, and then turns to filler. The PNG is a valid picture in the
        // wrong format.
        byte[] gif = Gif();
        return new()
        {
            { "missing", null },
            { "truncated", gif[..^3] },
            { "corrupt", [.. gif[..30], .. Enumerable.Repeat((byte)0xEE, 40)] },
            { "a png", ImageCodec.EncodePng(HouseAdFixture.Flat(1, 2, 3)) },
        };
    }

    [Theory]
    [MemberData(nameof(BadGifs))]
    public void Corrupt_truncated_or_missing_gifs_log_a_line_and_show_nothing(string kind, byte[]? bytes)
    {
        if (bytes is not null) _f.Ship("g/" + Name + ".gif", bytes);
        var handler = Handler();
        var widget = Widget();
        // Registers the widget as waiting, so a bad animation that got through would appear in
        // CurrentImage below.
        handler.GetRandomGif(widget);

        handler.GetFromOuterSpace("g/" + Name + ".gif");
        _f.Frames();

        Assert.True(handler.IsEmpty(), kind);
        Assert.Null(widget.CurrentImage);
        Assert.False(handler.IsLoadingAnyFromOuterSpace);
        Assert.Contains(_f.Log, l => l.StartsWith("File load error.", StringComparison.Ordinal) || l == "Gif texture get error.");
        // A failed load must leave the cache folder empty too.
        Assert.Empty(Directory.GetFiles(_f.Data));
    }

    [Theory]
    [InlineData("", "URL is nothing.")]
    [InlineData("../../" + Name + ".gif", "leaves the streaming-assets folder")]
    public void Empty_or_escaping_addresses_are_refused(string url, string line)
    {
        Handler().GetFromOuterSpace(url);
        _f.Frames();
        Assert.Contains(_f.Log, l => l.Contains(line));
    }

    [Fact]
    public void A_cached_animation_loads_one_frame_file_per_engine_frame()
    {
        new MyGifs().AddGif(Name, 4, Frames(Gif()), 2, 2, 2);
        var handler = Handler();

        handler.StartCoroutine(handler.SaveInListFromPersistantData(Name));
        _f.Frames(1);
        // After one frame the load is still running and the registry stays empty: the animation is
        // added only when its frames are all in. Four more frames complete the three pictures.
        Assert.True(handler.IsLoadingAnyFromPersistance);
        Assert.True(handler.IsEmpty());
        _f.Frames(4);

        Assert.False(handler.IsLoadingAnyFromPersistance);
        var gif = handler.GetFromArray(Name)!;
        Assert.Equal((3, 2, 4), (gif.MyGif.Count, gif.LoopCount, gif.ID));
    }

    [Fact]
    public void A_second_registry_gives_way_to_the_first()
    {
        var first = Handler();
        first.Gifs.AddGif(Name, 0, Frames(Gif()), 0, 2, 2);
        var second = Handler();
        // The second handler is gone after this frame, and the first keeps both the static
        // instance and its stored animation.
        _f.Frames(1);

        Assert.Same(first, MyGifHandler.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsEmpty());
    }
}
