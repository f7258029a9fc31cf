namespace Dandeh.Game.Core;

/// <summary>Random texts of letters and digits, for save keys. Not for secrets.</summary>
public static class RandomStringGenerator
{
    const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string GenerateRandomString(int length) => Rng.Source.GetString(Alphabet, length);
}
