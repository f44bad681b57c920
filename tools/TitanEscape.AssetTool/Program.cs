using TitanEscape.Content.HouseAds;
using TitanEscape.Platform;
using TitanEscape.Privacy;

namespace TitanEscape.AssetTool;

/// <summary>
/// Bakes the per-game streaming assets with the build's pass phrase (build settings, or TITAN_CIPHER_PASSPHRASE):
/// <c>streaming-assets DIR</c> writes the encrypted user details and phrases and draws the disclaimer;
/// <c>house-ads DIR</c> draws the promoted games' icons and animated icons;
/// <c>native-ads DIR</c> draws the demo host's sample native-ad pictures;
/// <c>privacy-files DIR</c> draws the consent and privacy pictures and writes the encrypted privacy text
/// (the build runs both, so the text always matches the build's pass phrase);
/// <c>encrypt IN OUT</c> and <c>decrypt IN</c> work on single files; <c>palette PNG…</c> shrinks screenshots to
/// palette PNGs. The pass phrase is never printed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["streaming-assets", var dir] => WriteStreamingAssets(dir),
                ["house-ads", var dir] => WriteHouseAds(dir),
                ["native-ads", var dir] => WriteNativeAds(dir),
                ["privacy-files", var dir] => WritePrivacyFiles(dir),
                ["encrypt", var input, var output] => Encrypt(input, output),
                ["decrypt", var input] => Decrypt(input),
                ["palette", .. var files] when files.Length > 0 => Palette(files),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }

    private static string Passphrase => GameBuildSettings.Shipped.CipherPassphrase;

    /// <summary>The build's game id, checked, with its folder under <paramref name="dir"/> made.</summary>
    private static string GameFolder(string dir)
    {
        var gameId = GameBuildSettings.Shipped.GameId;
        if (!StreamingFiles.IsSafeGameId(gameId)) throw new IOException($"unsafe game id '{gameId}' in the build settings");
        Directory.CreateDirectory(Path.Combine(dir, gameId));
        return gameId;
    }

    private static string ContentFile(string name) => Path.Combine(AppContext.BaseDirectory, "Content", name);

    /// <summary>Writes the files where the start-up loader looks for them (game id from the build settings).</summary>
    public static int WriteStreamingAssets(string dir)
    {
        var gameId = GameFolder(dir);
        // Phrases: one per line, no trailing line feed (it would add an empty phrase).
        var phrases = File.ReadAllText(ContentFile("LoadText.txt")).Replace("\r\n", "\n").TrimEnd('\n');
        Write(Path.Combine(dir, "LoadText.txt"), StringCipher.Encrypt(phrases, Passphrase));
        Write(Path.Combine(dir, gameId + "UserDetails.xml"), StringCipher.Encrypt(File.ReadAllText(ContentFile("UserDetails.xml")), Passphrase));
        var lines = File.ReadAllLines(ContentFile("Disclaimer.txt"));
        var png = DisclaimerPicture.Draw(lines);
        File.WriteAllBytes(Path.Combine(dir, gameId + "Disclaimer.png"), png);
        Console.WriteLine($"wrote {Path.Combine(dir, gameId + "Disclaimer.png")}");
        return 0;
    }

    /// <summary>
    /// Draws every promoted game's icon and animated icon into DIR + game id + "HouseAds/" (the build runs this
    /// into its output's streaming assets). Writes only files whose bytes changed, so builds stay incremental.
    /// </summary>
    public static int WriteHouseAds(string dir)
    {
        var gameId = GameFolder(dir);
        var folder = Path.Combine(dir, gameId + PromotedGame.Folder);
        Directory.CreateDirectory(folder);
        var games = HouseAdCatalogue.Games;
        for (int i = 0; i < games.Count; i++)
        {
            WriteIfChanged(Path.Combine(folder, games[i].IconFile), HouseAdPictures.Icon(games[i], i));
            WriteIfChanged(Path.Combine(folder, games[i].GifFile), HouseAdPictures.AnimatedIcon(games[i], i));
        }
        return 0;
    }

    /// <summary>
    /// Draws the demo host's sample native-ad pictures into DIR + game id (the build runs this into its output's
    /// streaming assets, where the demo host's sample ads point). Writes only files whose bytes changed.
    /// </summary>
    public static int WriteNativeAds(string dir)
    {
        var gameId = GameFolder(dir);
        foreach (var (file, bytes) in NativeAdPictures.All()) WriteIfChanged(Path.Combine(dir, gameId + file), bytes);
        return 0;
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"wrote {path}");
    }

    /// <summary>The five consent and privacy pictures and "UserContent.txt", under the game id's folder of <paramref name="dir"/>.</summary>
    public static int WritePrivacyFiles(string dir)
    {
        var gameId = GameFolder(dir);
        string At(string name) => Path.Combine(dir, gameId + name);
        WriteBytes(At(AdsConsentFirstController.NotTickedPicture), ConsentPictures.Consent(ticked: false));
        WriteBytes(At(AdsConsentFirstController.TickedPicture), ConsentPictures.Consent(ticked: true));
        WriteBytes(At(InitializePanels.PrivacyPicture), ConsentPictures.Privacy());
        WriteBytes(At(InitializePanels.WithdrawPicture), ConsentPictures.Withdraw());
        WriteBytes(At(PrivacyTextGetter.SplashPicture), ConsentPictures.Splash());
        var policy = File.ReadAllText(ContentFile("PrivacyPolicy.txt")).Replace("\r\n", "\n").TrimEnd('\n');
        Write(At(PrivacyFile.FileName), StringCipher.Encrypt(policy, Passphrase));
        return 0;
    }

    private static void WriteBytes(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"wrote {path} ({bytes.Length / 1024} KB)");
    }

    private static int Encrypt(string input, string output)
    {
        Write(output, StringCipher.Encrypt(File.ReadAllText(input), Passphrase));
        return 0;
    }

    private static int Decrypt(string input)
    {
        Console.Write(StringCipher.Decrypt(File.ReadAllText(input).Trim(), Passphrase));
        return 0;
    }

    /// <summary>Rewrites each PNG as a palette PNG when that is smaller.</summary>
    private static int Palette(string[] files)
    {
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            if (!TitanEscape.Engine.Services.ImageCodec.TryDecode(bytes, out var image, out var error))
            {
                Console.Error.WriteLine($"error: {file}: {error}");
                return 1;
            }
            var small = PalettePng.Convert(image);
            if (small.Length < bytes.Length) File.WriteAllBytes(file, small);
            Console.WriteLine($"{file}: {bytes.Length / 1024} KB -> {Math.Min(small.Length, bytes.Length) / 1024} KB");
        }
        return 0;
    }

    private static void Write(string path, string text)
    {
        File.WriteAllText(path, text);
        Console.WriteLine($"wrote {path}");
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: TitanEscape.AssetTool streaming-assets DIR | house-ads DIR | privacy-files DIR | encrypt IN OUT | decrypt IN | palette PNG...");
        return 2;
    }
}
