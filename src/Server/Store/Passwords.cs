/*
 * Derives a PBKDF2 hash under a fresh random salt and stores rounds and salt beside it, so Matches
 * can repeat the derivation even after the rounds for new hashes change.
 */
using System.Security.Cryptography;

namespace Dandeh.Server.Store;

/// <summary>Salted, slow hashes in the form rounds.salt.hash.</summary>
internal static class Passwords
{
    public const int ShortestLength = 8;

    public static string Hash(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{rounds}.{Convert.ToBase64String(salt)}.{Convert.ToBase64String(Derive(password, salt, rounds))}";
    }

    /// <summary>
    /// A null hash, or one without exactly three parts, matches nothing.
    /// </summary>
    public static bool Matches(string password, string? hash) => hash?.Split('.') is [var rounds, var salt, var expected]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), int.Parse(rounds)), Convert.FromBase64String(expected));

    static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, 32);
}
