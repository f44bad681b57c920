using System.Text.Json.Nodes;

namespace TitanEscape.Tests.Options;

/// <summary>
/// The options play scripts on one data folder: the first changes every option on the options screen, the next runs
/// start again with that folder and find each applied (the window size and mode, the volumes heard, the bindings
/// walking the hero, the camera's view, the text, the language, the subtitles).
/// </summary>
public sealed class OptionsScriptTests : IDisposable
{
    private readonly Desktop.PlayScripts _scripts = new();

    public void Dispose() => _scripts.Dispose();

    private (int Code, JsonNode Dump, string Err) Run(string script, string scene) => _scripts.Run(script, scene, "none", "options");

    [Fact]
    public void Options_changed_on_the_screen_are_applied_again_after_a_restart_with_the_same_data_folder()
    {
        var (code, dump, err) = Run("options-change.txt", "MainMenu_KR4");
        Assert.True(code == 0, err);
        Assert.Equal(1366, (int?)dump["prefs"]!["WindowWidth"]);
        Assert.Equal("en", (string?)dump["prefs"]!["Language"]);

        (code, dump, err) = Run("options-check-menu.txt", "MainMenu_KR4");
        Assert.True(code == 0, err);

        (code, var stayed, err) = Run("options-arena-old-key.txt", "Arena");
        Assert.True(code == 0, err);
        (code, var walked, err) = Run("options-arena-new-key.txt", "Arena");
        Assert.True(code == 0, err);

        // W, no longer bound, left the hero at his start; I walked him to the pad 14 m ahead.
        Assert.Equal(-8.0, (double)stayed["player"]!["position"]![2]!, 2);
        Assert.True((double)walked["player"]!["position"]![2]! > 4.0, walked["player"]!.ToJsonString());
        Assert.Contains("successPanel", Desktop.StateDump.ActiveObjects(walked));

        (code, _, err) = Run("options-touch-on.txt", "MainMenu_KR4");
        Assert.True(code == 0, err);
        (code, _, err) = Run("options-arena-touch.txt", "Arena");
        Assert.True(code == 0, err);
    }
}
