namespace TitanEscape.Tests.HouseAds;

/// <summary>The house-ad play script, run headless through the executable with the demo host.</summary>
public sealed class HouseAdScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    [Fact]
    public void Icon_is_shown_clicked_closed_and_back_and_the_animated_icon_clicked_and_closed()
    {
        var (code, dump, err) = _scripts.Run("menus-house-ads.txt", "4", "demo");

        Assert.True(code == 0, err);
        var urls = dump["openedUrls"]!.AsArray().Select(u => (string?)u).ToList();
        Assert.Equal(2, urls.Count);
        Assert.All(urls, u => Assert.StartsWith("market://details?id=com.titanforge.", u));
        Assert.NotEqual(urls[0], urls[1]); // the two icons promote two games
        Assert.Equal(["MainMenu_KR4"], dump["loadedScenes"]!.AsArray().Select(s => (string?)s));
    }
}
