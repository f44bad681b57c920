/*
 * Pins down which file names AppPaths accepts and where it places persistent and streaming files.
 * The constructor takes a lookup function for environment variables, so the tests feed it invented
 * values and leave the real environment alone.
 */
using TitanEscape.Engine.Services;

namespace TitanEscape.Tests.Services;

public sealed class AppPathsTests
{
    /// <summary>
    /// Leading dots are fine, but names made only of dots are refused, as is a double dot inside a
    /// name, even without a separator.
    /// </summary>
    [Theory]
    [InlineData("com.example.game", true)]
    [InlineData("icon_2-b.png", true)]
    [InlineData(".hidden", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("...", false)]
    [InlineData("a..b", false)]
    [InlineData("../etc/passwd", false)]
    [InlineData("dir/file", false)]
    [InlineData("dir\\file", false)]
    [InlineData("/abs", false)]
    [InlineData("C:file", false)]
    [InlineData("with space", false)]
    [InlineData("tab\tname", false)]
    [InlineData("nul\0byte", false)]
    [InlineData("名字", false)]
    public void Safe_file_names_are_plain_ascii_names(string? name, bool safe)
    {
        Assert.Equal(safe, AppPaths.IsSafeFileName(name));
    }

    [Fact]
    public void Long_names_are_refused()
    {
        // The limit is inclusive: a name of exactly MaxFileNameLength passes and one more
        // character fails.
        Assert.True(AppPaths.IsSafeFileName(new string('a', AppPaths.MaxFileNameLength)));
        Assert.False(AppPaths.IsSafeFileName(new string('a', AppPaths.MaxFileNameLength + 1)));
    }

    [Theory]
    [InlineData("/xdg", "/home/u", "/xdg/titan-escape")]
    [InlineData(null, "/home/u", "/home/u/.local/share/titan-escape")]
    [InlineData("", "/home/u", "/home/u/.local/share/titan-escape")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/titan-escape")]
    public void Persistent_data_follows_xdg_data_home_else_local_share(string? xdg, string home, string expected)
    {
        // A null, empty or relative XDG_DATA_HOME falls back to HOME; only the absolute value is
        // used.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var paths = new AppPaths(key => env.GetValueOrDefault(key));
        Assert.Equal(expected, paths.PersistentDataPath);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), paths.StreamingAssetsPath);
    }

    [Fact]
    public void Persistent_files_are_joined_only_for_safe_names()
    {
        // The initializer sets the folder directly, so the null lookup has no bearing on the
        // joined path.
        var paths = new AppPaths(_ => null) { PersistentDataPath = "/data" };
        Assert.True(paths.TryGetPersistentFile("icon.png", out var path));
        Assert.Equal("/data/icon.png", path);
        Assert.False(paths.TryGetPersistentFile("../icon.png", out path));
        Assert.Null(path);
    }
}
