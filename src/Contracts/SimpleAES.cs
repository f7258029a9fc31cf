using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Contracts;

/// <summary>The string cipher of local files, paint-job codes and meeting commands: AES-256-CBC over UTF-8, in Base64.</summary>
public static class SimpleAES
{
    const string KeyVariable = "DANDEH_CIPHER_KEY", IvVariable = "DANDEH_CIPHER_IV";

    // Installations that exchange codes or meet must agree on both settings.
    const string StandardKey = "Tq8#Lm2!Vx6^Rb4&Hn9*Kd3@Pw7%Gs5$", StandardIv = "Yc3$Fe7^Ju1&Nz5!";
    const int KeyBytes = 32, IvBytes = 16;

    static readonly byte[] Key = Setting(KeyVariable, StandardKey);
    static readonly byte[] IV = Setting(IvVariable, StandardIv);

    /// <summary>
    /// Why the settings in the environment can't make a cipher, in one sentence; null when they can. Game and server ask at
    /// their start, so that a wrong setting doesn't wait for the first file or code.
    /// </summary>
    public static string? FaultOfSettings() => FaultOf(KeyVariable, Key, KeyBytes) ?? FaultOf(IvVariable, IV, IvBytes);

    public static string EncryptString(string? plainText)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), IV));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> for a text that we didn't encrypt.</summary>
    public static string DecryptString(string? cipherText)
    {
        ArgumentException.ThrowIfNullOrEmpty(cipherText);
        using var aes = Cipher();
        using var reader = new StreamReader(new MemoryStream(aes.DecryptCbc(Convert.FromBase64String(cipherText), IV)));
        return reader.ReadToEnd();
    }

    static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }

    static byte[] Setting(string name, string standard) => Encoding.UTF8.GetBytes(Environment.GetEnvironmentVariable(name) ?? standard);

    static string? FaultOf(string name, byte[] value, int bytes) => value.Length == bytes ? null
        : $"{name} must be {bytes} characters long (plain Latin letters, digits and signs, one byte each), "
            + $"but it is {value.Length} bytes long.";
}
