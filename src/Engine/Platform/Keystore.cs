/*
 * Encrypts each secret with AES-GCM into its own file, laid out as nonce, tag, then ciphertext.
 * Read and Write both go through OpenCipher, which fetches the key from the vault on first use, or
 * makes one, and keeps it in memory. Storage and decryption failures are logged and not thrown.
 */
using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Engine.Platform;

/// <summary>Small named secrets, each in a file encrypted with a random key that lies in a vault.</summary>
public sealed class Keystore(string folder, IKeyVault vault)
{
    /// <summary>
    /// The header takes 28 bytes, so a secret of three ASCII letters fills a file of 31.
    /// </summary>
    const int KeySize = 32, NonceSize = 12, TagSize = 16, HeaderSize = NonceSize + TagSize;

    byte[]? key;

    /// <summary>Null when there is no such secret, or it can't be decrypted.</summary>
    public string? Read(string name)
    {
        if (!File.Exists(PathOf(name)))
            return null;
        try
        {
            var box = File.ReadAllBytes(PathOf(name)).AsSpan();
            if (box.Length < HeaderSize)
                throw new CryptographicException("The file is too short.");
            var plain = new byte[box.Length - HeaderSize];
            using var cipher = OpenCipher();
            // Decrypt checks the tag and throws if the file was altered or written with another
            // key, which ends as null below.
            cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Warning($"The secret \"{name}\" could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A failure is logged; the secret is then simply not remembered.</summary>
    public void Write(string name, string value)
    {
        try
        {
            var plain = Encoding.UTF8.GetBytes(value);
            var box = new byte[HeaderSize + plain.Length].AsSpan();
            // GCM must not repeat a nonce under one key, so each write draws a new one.
            RandomNumberGenerator.Fill(box[..NonceSize]);
            using var cipher = OpenCipher();
            cipher.Encrypt(box[..NonceSize], plain, box[HeaderSize..], box[NonceSize..HeaderSize]);
            SafeFile.Write(PathOf(name), box);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Log.Error($"The secret \"{name}\" could not be stored: {e.Message}");
        }
    }

    AesGcm OpenCipher()
    {
        // Only a key of exactly 32 bytes is kept.
        key ??= vault.Load() switch
        {
            { Length: KeySize } kept => kept,
            null => NewKey(),
            _ => Replaced(),
        };
        return new(key, TagSize);
    }

    byte[] Replaced()
    {
        Log.Warning("The keystore's key is damaged, so a new one is made and the secrets kept with the old one are lost.");
        return NewKey();
    }

    byte[] NewKey()
    {
        var made = RandomNumberGenerator.GetBytes(KeySize);
        // Saving comes before the key is used: if it throws, the field stays null, nothing is
        // encrypted with a key that would be lost, and the next call tries again.
        vault.Save(made);
        return made;
    }

    string PathOf(string name) => Path.Combine(folder, name + ".secret");

    /// <summary>
    /// Other exceptions pass through to the caller.
    /// </summary>
    static bool IsStorageFailure(Exception e) => e is CryptographicException or IOException or UnauthorizedAccessException;
}
