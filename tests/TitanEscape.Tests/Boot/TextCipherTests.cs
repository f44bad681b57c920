/*
 * Pins the format and failure behaviour of StringCipher: Base64 text holding a 32-byte salt, a
 * 32-byte vector and then whole 32-byte blocks. Decrypt throws a CryptographicException on bad
 * input, while TryDecrypt returns false with an empty text and a reason. The closing tests turn to
 * the settings that supply the pass phrase, the store links, and keeping the phrase out of text
 * and logs.
 */
using System.Security.Cryptography;
using TitanEscape.Platform;
using TitanEscape.Privacy;

namespace TitanEscape.Tests.Boot;

public sealed class TextCipherTests
{
    /// <summary>
    /// Must equal the shipped build setting, which a test below compares with it, so changing one
    /// means changing the other.
    /// </summary>
    private const string Phrase = "Pemruxolvaqe7j35";

    /// <summary>
    /// The 31- and 32-byte texts lie on either side of a block boundary, where padding mistakes
    /// show. The others cover empty text, characters of several bytes and input many blocks long.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "",
        "a",
        "exactly thirty-one bytes long!!",
        "exactly thirty-two bytes long!!!",
        "出拳！踢腿！逃出监狱。\n第二行",
        string.Concat(Enumerable.Range(0, 2000).Select(i => $"line {i} 巨人\n")),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Encrypt_then_decrypt_under_the_same_phrase_gives_the_text_back(string text)
    {
        var encrypted = StringCipher.Encrypt(text, Phrase);

        var bytes = Convert.FromBase64String(encrypted);
        // Salt and vector take 64 bytes, and even an empty text needs one block, so the minimum is
        // 64 + 32 = 96.
        Assert.True(bytes.Length >= 96 && (bytes.Length - 64) % 32 == 0, "salt + vector + whole 32-byte blocks");
        Assert.Equal(text, StringCipher.Decrypt(encrypted, Phrase));
    }

    [Fact]
    public void Each_encryption_draws_a_fresh_salt_and_vector()
    {
        var a = Convert.FromBase64String(StringCipher.Encrypt("same", Phrase));
        var b = Convert.FromBase64String(StringCipher.Encrypt("same", Phrase));
        Assert.False(a.AsSpan(0, 32).SequenceEqual(b.AsSpan(0, 32)), "salts differ");
        Assert.False(a.AsSpan(32, 32).SequenceEqual(b.AsSpan(32, 32)), "vectors differ");
    }

    [Fact]
    public void A_different_phrase_never_gives_the_text_back()
    {
        for (int i = 0; i < 20; i++)
        {
            var encrypted = StringCipher.Encrypt($"secret {i}", Phrase);
            // The phrase differs from the right one in its first letter only.
            bool ok = StringCipher.TryDecrypt(encrypted, "Qemruxolvaqe7j35", out var plain, out var error);
            Assert.NotEqual($"secret {i}", plain);
            if (!ok) Assert.Contains("pass phrase", error);
        }
    }

    [Fact]
    public void A_wrong_pass_phrase_is_refused_even_when_its_padding_happens_to_read_right()
    {
        // About one try in 256 ends in valid padding under a wrong phrase; those used to come back as noise.
        for (int i = 0; i < 1500; i++)
        {
            var encrypted = StringCipher.Encrypt($"policy {i}", Phrase);
            Assert.False(StringCipher.TryDecrypt(encrypted, "Qemruxolvaqe7j35", out var plain, out var error), $"try {i} gave '{plain}'");
            Assert.Contains("pass phrase", error);
        }
    }

    [Fact]
    public void The_cipher_is_rijndael_with_a_256_bit_block_not_aes()
    {
        // AES decrypting our output must not give the text back: the block size differs.
        var encrypted = Convert.FromBase64String(StringCipher.Encrypt("block size check", Phrase));
        // Derives the key from the salt in the output, so that AES gets the right key and the
        // block size is what remains different.
        var key = Rfc2898DeriveBytes.Pbkdf2(System.Text.Encoding.UTF8.GetBytes(Phrase), encrypted[..32], 1000, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = key;
        bool aesReadsIt;
        try
        {
            // AES has 16-byte blocks and accepts only a 16-byte vector, so it is given the first
            // half of the 32 bytes.
            aesReadsIt = System.Text.Encoding.UTF8.GetString(aes.DecryptCbc(encrypted[64..], encrypted[32..48])) == "block size check";
        }
        catch (CryptographicException)
        {
            // A padding error is as good an outcome as garbled text: either way AES did not read
            // it.
            aesReadsIt = false;
        }
        Assert.False(aesReadsIt);
    }

    [Theory]
    [InlineData("not base64 at all!", "Base64")]
    [InlineData("", "too short")]
    [InlineData("AAAA", "too short")]
    public void Bad_input_fails_with_a_clear_reason(string text, string reason)
    {
        // "AAAA" is valid Base64 but decodes to three bytes, so it passes the first check and
        // fails on length.
        var e = Assert.Throws<CryptographicException>(() => StringCipher.Decrypt(text, Phrase));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(63, "too short")]
    [InlineData(64, "too short")]
    [InlineData(64 + 33, "whole number")]
    public void Input_of_the_wrong_length_fails_cleanly(int length, string reason)
    {
        // 63 bytes cannot hold salt and vector, 64 hold them with no block after, and 97 leave 33
        // bytes, one more than a whole block.
        var text = Convert.ToBase64String(new byte[length]);
        Assert.False(StringCipher.TryDecrypt(text, Phrase, out var plain, out var error));
        Assert.Equal("", plain);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_pass_phrase_is_a_build_setting_the_environment_can_override_and_it_stays_out_of_text()
    {
        // The argument stands in for the environment lookup; null means the variable is not set,
        // so the shipped value applies.
        var shipped = GameBuildSettings.Load(_ => null);
        var overridden = GameBuildSettings.Load(name => name == GameBuildSettings.PassphraseVariable ? "Xabcdefghijk1m23" : null);

        Assert.Equal(Phrase, shipped.CipherPassphrase);
        Assert.Equal("Xabcdefghijk1m23", overridden.CipherPassphrase);
        Assert.DoesNotContain(Phrase, shipped.ToString());
    }

    [Fact]
    public void Store_links_are_the_market_urls_with_nothing_between_or_after()
    {
        using var f = new BootFixture();
        AGameUtils.rateUsLink();
        AGameUtils.moreAppsLink();

        // Compares the whole list, so one call must open exactly one address, in call order, and
        // the search link must end at the colon.
        Assert.Equal(["market://details?id=" + GameBuildSettings.Shipped.PackageName, "market://search?q=pub:"], f.Platform.OpenedUrls);
        Assert.Contains("OpenURL: market://search?q=pub:", f.Log);
    }

    [Fact]
    public void Nothing_the_game_logs_while_starting_carries_the_pass_phrase()
    {
        using var f = new BootFixture();
        // Read on purpose and discarded, so that anything logged by fetching the phrase is in the
        // log before the check.
        _ = AGameUtils.Cipher_Passwords;
        Assert.DoesNotContain(f.Log, l => l.Contains(Phrase));
    }
}
