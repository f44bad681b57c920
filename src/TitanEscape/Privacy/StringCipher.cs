using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace TitanEscape.Privacy;

/// <summary>
/// The text cipher of the game's encrypted files: Base64 of a 32-byte salt, a 32-byte initialisation vector
/// and the cipher text; the key is PBKDF2 (HMAC-SHA1, 1000 rounds) of the pass phrase; the cipher is Rijndael
/// with a 256-bit key and a 256-bit block (not AES) in CBC mode with PKCS#7 padding.
/// </summary>
public static class StringCipher
{
    /// <summary>Bits of the key and of the block.</summary>
    public const int Keysize = 256;

    public const int DerivationIterations = 1000;

    private const int Bytes = Keysize / 8;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Decrypts an encrypted text. Throws <see cref="CryptographicException"/> for text that is not Base64,
    /// is too short, is not whole blocks, or does not decrypt under the pass phrase (bad padding, or bytes that are not UTF-8).
    /// </summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        byte[] all;
        try
        {
            all = Convert.FromBase64String(cipherText ?? "");
        }
        catch (FormatException)
        {
            throw new CryptographicException("Encrypted text is not valid Base64");
        }
        if (all.Length < 2 * Bytes + Bytes)
            throw new CryptographicException($"Encrypted text is too short ({all.Length} bytes; salt, vector and at least one block take {3 * Bytes})");
        if ((all.Length - 2 * Bytes) % Bytes != 0)
            throw new CryptographicException("Encrypted text is not a whole number of 32-byte blocks");
        var salt = all.AsSpan(0, Bytes).ToArray();
        var iv = all.AsSpan(Bytes, Bytes).ToArray();
        var cipher = CreateCipher(forEncryption: false, DeriveKey(passPhrase, salt), iv);
        byte[] plain;
        try
        {
            plain = cipher.DoFinal(all, 2 * Bytes, all.Length - 2 * Bytes);
        }
        catch (InvalidCipherTextException)
        {
            throw new CryptographicException("Encrypted text does not decrypt with this pass phrase (bad padding)");
        }
        try
        {
            return StrictUtf8.GetString(plain);
        }
        catch (DecoderFallbackException)
        {
            // A wrong pass phrase still ends in valid padding about once in 256 tries; its bytes are then noise.
            throw new CryptographicException("Encrypted text does not decrypt with this pass phrase (the result is not UTF-8 text)");
        }
    }

    /// <summary>Decrypts, or gives false with a one-line reason (never the pass phrase).</summary>
    public static bool TryDecrypt(string cipherText, string passPhrase, out string plainText, out string? error)
    {
        try
        {
            plainText = Decrypt(cipherText, passPhrase);
            error = null;
            return true;
        }
        catch (CryptographicException e)
        {
            plainText = "";
            error = e.Message;
            return false;
        }
    }

    /// <summary>Encrypts with a fresh random salt and vector. Used to prepare the shipped files, never by the game.</summary>
    public static string Encrypt(string plainText, string passPhrase)
    {
        var salt = RandomNumberGenerator.GetBytes(Bytes);
        var iv = RandomNumberGenerator.GetBytes(Bytes);
        var cipher = CreateCipher(forEncryption: true, DeriveKey(passPhrase, salt), iv);
        var encrypted = cipher.DoFinal(Encoding.UTF8.GetBytes(plainText ?? ""));
        var all = new byte[2 * Bytes + encrypted.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, Bytes);
        encrypted.CopyTo(all, 2 * Bytes);
        return Convert.ToBase64String(all);
    }

    private static byte[] DeriveKey(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(passPhrase ?? ""), salt, DerivationIterations, HashAlgorithmName.SHA1, Bytes);

    private static PaddedBufferedBlockCipher CreateCipher(bool forEncryption, byte[] key, byte[] iv)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(forEncryption, new ParametersWithIV(new KeyParameter(key), iv));
        return cipher;
    }
}
