/*
 * Turns save bytes into AES ciphertext and back, using a key and IV given as text. The short
 * overloads read both from the settings on each call and hand them to the long ones, which build a
 * cipher object, run the whole array through it and dispose it. Both directions derive key and IV
 * by the same cut-or-pad rule, so a change to that rule, the sizes or the settings makes existing
 * saves unreadable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pasture.Data;

/// <summary>AES-256-CBC with PKCS#7 for save files. Key and IV come from the settings and are never logged.</summary>
public static class Cryptor
{
    public const int KeySize = 256;
    public const int BlockSize = 128;

    public static string EncryptionKey => GameSettings.Current.SaveKey;

    public static string EncryptionIV => GameSettings.Current.SaveIV;

    public static byte[] Encrypt(byte[] bytes) => Encrypt(bytes, EncryptionKey, EncryptionIV);

    public static byte[] Decrypt(byte[] bytes) => Decrypt(bytes, EncryptionKey, EncryptionIV);

    public static byte[] Encrypt(byte[] bytes, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var aes = Create(key);
        return aes.EncryptCbc(bytes, CreateIVFromString(iv), PaddingMode.PKCS7);
    }

    /// <summary>Throws <see cref="CryptographicException"/> for a wrong key or a damaged file.</summary>
    public static byte[] Decrypt(byte[] bytes, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var aes = Create(key);
        return aes.DecryptCbc(bytes, CreateIVFromString(iv), PaddingMode.PKCS7);
    }

    /// <summary>
    /// 256 / 8 = 32 characters, which give the 32 bytes AES needs only when the text is ASCII;
    /// wider characters encode to more bytes and the key is rejected.
    /// </summary>
    public static byte[] CreateKeyFromString(string text) => Encoding.UTF8.GetBytes(PaddingString(text, KeySize / 8));

    public static byte[] CreateIVFromString(string text) => Encoding.UTF8.GetBytes(PaddingString(text, BlockSize / 8));

    /// <summary>Cuts or pads with "." to exactly <paramref name="length"/> characters.</summary>
    public static string PaddingString(string text, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        // "abc" with length 5 becomes "abc..".
        return text.Length >= length ? text[..length] : text.PadRight(length, '.');
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.KeySize = KeySize;
        aes.BlockSize = BlockSize;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = CreateKeyFromString(key);
        return aes;
    }
}
