/*
 * Follows the encrypted privacy text from the file on disk to the privacyUI0 label, by way of the
 * static state in Privacy_PolicyUIText, where result holds the deciphered text and check stays
 * false until a read has succeeded. A good read is kept for later scenes, while a failed one is
 * tried again by the next scene. Tests with a file of their own write it before the fixture
 * starts, and after loading scene 4 again they run frames, because the text arrives on a later
 * frame. The last test scrolls the shown policy.
 */
using TitanEscape.Engine.Core;
using TitanEscape.Engine.Settings;
using TitanEscape.Engine.UI;
using TitanEscape.Keys;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Privacy;

/// <summary>The encrypted privacy text: read once a run, shown deciphered, never cached when it fails.</summary>
public sealed class PrivacyTextTests
{
    private static string Shown(PrivacyFixture f) => f.Component<Text>("privacyUI0").Value;

    [Fact]
    public void The_store_boot_shows_the_deciphered_policy_and_the_getter_keeps_it_with_the_splash_sprite()
    {
        using var f = new PrivacyFixture(BootVariant.Store).Start();

        Assert.Equal(PrivacyFixture.PlainPolicy(), Shown(f));
        Assert.Equal(PrivacyFixture.PlainPolicy(), Privacy_PolicyUIText.result);
        Assert.Equal(PrivacyFixture.PlainPolicy(), PrivacyTextGetter.privacy_Content);
        Assert.NotNull(f.Component<PrivacyTextGetter>(nameof(PrivacyTextGetter)).tempaddsprite);
        f.Click("privacyButton");
        Assert.True(f.Active("scrollview") && f.Active("crossbt"));
        Assert.False(f.Active("privacyButton"));
        f.Click("crossbt");
        Assert.False(f.Active("scrollview"));
        Assert.True(f.Active("privacyButton"));
    }

    [Fact]
    public void With_consent_given_the_boot_reads_nothing_and_the_main_menu_reads_the_text()
    {
        var store = new MemorySettingsStore();
        // Consent has to be in the store before the boot, which then finds it given and leaves the
        // privacy file alone.
        store.SetInt(SavedKeys.ConsentAd, 1);
        using var f = new PrivacyFixture(BootVariant.Store, settings: store);
        f.Engine.Boot("0");
        f.Engine.RunFrames(1);
        Assert.False(Privacy_PolicyUIText.check);

        f.Engine.Scenes.LoadScene(4);
        f.Engine.RunFrames(2);

        Assert.Equal(PrivacyFixture.PlainPolicy(), Shown(f));
    }

    [Fact]
    public void A_second_scene_shows_the_cached_text_without_reading_the_file_again()
    {
        using var folder = new TempFolder();
        var file = WriteText(folder, StringCipher.Encrypt("first policy", AGameUtils.Cipher_Passwords));
        using var f = new PrivacyFixture(BootVariant.Store, streamingAssets: folder.Path).Start("4");
        Assert.Equal("first policy", Shown(f));
        // The new content is enciphered with the right pass phrase, so a second read would succeed
        // and show it. Seeing the first text again therefore proves that the cache was used.
        File.WriteAllText(file, StringCipher.Encrypt("changed on disk", AGameUtils.Cipher_Passwords));

        f.Engine.Scenes.LoadScene(4);
        f.Engine.RunFrames(2);

        Assert.Equal("first policy", Shown(f));
    }

    [Fact]
    public void A_privacy_file_that_does_not_decipher_is_not_cached_and_a_later_scene_reads_it_again()
    {
        using var folder = new TempFolder();
        // This is properly enciphered text under another pass phrase, so it is the deciphering
        // that fails and not the reading of the file.
        var file = WriteText(folder, StringCipher.Encrypt("policy", "Otherphrase1a23"));
        using var f = new PrivacyFixture(BootVariant.Store, streamingAssets: folder.Path).Start("4");

        Assert.Equal("", Shown(f));
        Assert.Equal("", Privacy_PolicyUIText.result);
        Assert.False(Privacy_PolicyUIText.check);
        Assert.Single(f.Log, l => l.StartsWith("UserContent.txt does not decipher", StringComparison.Ordinal));

        // Only the file changes here, within the same run, so the text can appear only if the
        // failed read was not remembered.
        File.WriteAllText(file, StringCipher.Encrypt("policy", AGameUtils.Cipher_Passwords));
        f.Engine.Scenes.LoadScene(4);
        f.Engine.RunFrames(2);
        Assert.Equal("policy", Shown(f));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not Base64")]
    [InlineData("cut short")]
    public void A_missing_or_damaged_privacy_file_logs_one_line_and_keeps_the_text_shown(string damage)
    {
        using var folder = new TempFolder();
        var good = StringCipher.Encrypt("policy", AGameUtils.Cipher_Passwords);
        if (damage == "not Base64") WriteText(folder, "<html>not the policy</html>");
        // Forty characters is a multiple of four, so the cut text is still well-formed Base64 (30
        // bytes) and has to fail later than the "not Base64" case does.
        if (damage == "cut short") WriteText(folder, good[..40]);
        using var f = new PrivacyFixture(BootVariant.Store, streamingAssets: folder.Path);
        // Boots without Start, which would run frames at once. The label must get its mark before
        // the file is read, or setting it would hide what the failed read did to the text.
        f.Engine.Boot("4");
        f.Component<Text>("privacyUI0").Value = "kept";
        f.Engine.RunFrames(2);

        Assert.Equal("kept", Shown(f));
        var lines = f.Log.Where(l => l.Contains("UserContent.txt", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.True(damage == "missing" ? lines[0].StartsWith("filenotfound", StringComparison.Ordinal) : lines[0].Contains("does not decipher"), lines[0]);
    }

    [Fact]
    public void The_text_scrolls_with_the_wheel_and_the_keys_from_top_to_bottom()
    {
        using var f = new PrivacyFixture(BootVariant.Store).Start();
        f.Click("privacyButton");
        var scroll = f.Component<ScrollRect>("PolicyScroll");
        var content = scroll.Content!;
        // Makes sure there is room to scroll: with a view 400 high the content must exceed 600,
        // which leaves more than 200 to move through. Without that room the position checks below
        // would prove nothing.
        Assert.True(content.Rect.Height > scroll.Viewport!.Rect.Height * 1.5f, $"content {content.Rect.Height} should be taller than the view");
        // The normalized position is 1 at the top and 0 at the bottom, so scrolling down lowers
        // it.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        f.Engine.TapKey(Engine.Input.KeyCode.PageDown);
        var afterPage = scroll.VerticalNormalizedPosition;
        Assert.InRange(afterPage, 0.01f, 0.99f);
        f.Engine.Input.SetMousePosition(new System.Numerics.Vector2(640f, 360f));
        f.Engine.Input.AddScroll(-3f);
        f.Engine.RunFrames(1);
        Assert.True(scroll.VerticalNormalizedPosition < afterPage, "the wheel scrolls down");
        f.Engine.TapKey(Engine.Input.KeyCode.End);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // Starts from the bottom that End reached, so any glide upwards shows as a value above 0.
        // The key is released before Home is tapped, so that the two do not act together.
        f.Engine.Input.SetKey(Engine.Input.KeyCode.UpArrow, true);
        f.Engine.RunFrames(10);
        f.Engine.Input.SetKey(Engine.Input.KeyCode.UpArrow, false);
        Assert.True(scroll.VerticalNormalizedPosition > 0f, "a held arrow glides up");
        f.Engine.TapKey(Engine.Input.KeyCode.Home);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Puts the content where the game looks for it, in a subfolder named by the game id under the
    /// streaming assets root, and returns the path so that a test can overwrite the file during the
    /// run.
    /// </summary>
    private static string WriteText(TempFolder folder, string content)
    {
        var dir = Path.Combine(folder.Path, GameBuildSettings.Shipped.GameId);
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, PrivacyFile.FileName);
        File.WriteAllText(file, content);
        return file;
    }
}
