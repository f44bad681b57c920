/*
 * Damages one per-game file at a time in a temporary copy of the shipped folder, boots the store
 * variant on that copy, and checks that the failure costs one log line and still leaves the way to
 * the main menu open. Cases supplies the pairs of file and damage, CopyShipped makes the copy and
 * Damage spoils the chosen file. Both must finish before the fixture starts, because the files are
 * read during its first frames. A separate test gives the picture decoder a whole and a halved
 * JPEG without any boot.
 */
using TitanEscape.Engine.Services;
using TitanEscape.Platform;
using TitanEscape.Privacy;
using TitanEscape.Scenes;
using TitanEscape.Tests.Boot;
using TitanEscape.Tests.Services;

namespace TitanEscape.Tests.Privacy;

/// <summary>Missing and damaged per-game pictures and texts: one clear line each, and the player still gets to the main menu.</summary>
public sealed class DamagedFilesTests
{
    /// <summary>
    /// Five pictures with three damages each, plus three damages for the privacy text, give 18
    /// cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var picture in new[] { "ConsentS1.jpg", "ConsentS2.jpg", "PrivacyPanel.jpg", "WithDrawpanel.jpg", "UserSplash.jpg" })
            foreach (var damage in new[] { "missing", "cut short", "not a picture" })
                data.Add(picture, damage);
        foreach (var damage in new[] { "missing", "cut short", "wrong pass phrase" })
            data.Add(PrivacyFile.FileName, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boot_logs_one_line_for_the_damaged_file_and_the_game_still_reaches_the_main_menu(string file, string damage)
    {
        using var folder = new TempFolder();
        var gameDir = CopyShipped(folder.Path);
        Damage(Path.Combine(gameDir, file), damage);
        using var f = new PrivacyFixture(BootVariant.Store, streamingAssets: folder.Path).Start();

        // Accepts either wording, for an absent file or for content that cannot be read, so a file
        // reported under both fails the count of one.
        var lines = f.Log.Where(l => l.Contains(file, StringComparison.Ordinal)
            && (l.StartsWith("filenotfound", StringComparison.Ordinal) || l.Contains("does not decipher", StringComparison.Ordinal))).ToList();
        Assert.True(lines.Count == 1, $"one line for {file} ({damage}), got: {string.Join(" | ", lines)}");
        if (file == "ConsentS1.jpg") Assert.False(f.Dressed("consentad_untickpanel"), "a picture that does not decode leaves its panel undressed");
        if (file == "PrivacyPanel.jpg") Assert.False(f.Active("PrivacyPanel"), "a picture that does not decode leaves its panel hidden");

        f.Click("On_tickbutton");
        f.Click("On_consentokbutton");
        // Stops as soon as build index 4 is active and gives up after 600 frames, so a stuck boot
        // fails the assertion below instead of hanging the run.
        for (int i = 0; i < 600 && f.Engine.Scenes.ActiveScene.BuildIndex != 4; i++) f.Engine.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu_KR4, f.Scene);
    }

    [Fact]
    public void A_jpeg_cut_short_is_refused_by_the_decoder_instead_of_decoding_grey()
    {
        var whole = File.ReadAllBytes(Path.Combine(StartupScenesTests.ShippedStreamingAssets(), GameBuildSettings.Shipped.GameId, "ConsentS1.jpg"));

        Assert.True(ImageCodec.TryDecode(whole, out _, out _));
        Assert.False(ImageCodec.TryDecode(whole[..(whole.Length / 2)], out _, out var error));
        Assert.Contains("cut short", error);
    }

    private static string CopyShipped(string root)
    {
        var from = Path.Combine(StartupScenesTests.ShippedStreamingAssets(), GameBuildSettings.Shipped.GameId);
        var to = Path.Combine(root, GameBuildSettings.Shipped.GameId);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }

    private static void Damage(string path, string damage)
    {
        // The read comes before the switch, so even the "missing" case throws if the file was not
        // in the copy, and a misspelt name cannot pass as a missing file.
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            case "cut short": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            case "not a picture": File.WriteAllText(path, "<html>404</html>"); break;
            case "wrong pass phrase": File.WriteAllText(path, StringCipher.Encrypt(PrivacyFixture.PlainPolicy(), "Wrongphrase1x99")); break;
        }
    }
}
