/*
 * Tokens are signed by Issue and verified by Check, with one key for session tokens and another
 * for refresh tokens, so neither kind passes for the other. Begin starts a session under a new id,
 * and Refresh issues a new pair under the old one. Run, Read, Open and End take a session token
 * and check it in the same realm call as their work.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Server.Api;

/// <summary>Issues and checks the signed tokens. A token counts only while its session is stored, so a session can be ended.</summary>
internal sealed class Sessions(Realm realm)
{
    static readonly TimeSpan TokenLife = TimeSpan.FromDays(14);
    static readonly TimeSpan RefreshLife = TimeSpan.FromDays(60);
    static readonly string Header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    readonly byte[] tokenKey = realm.Run(world => Key(world, "token"));
    readonly byte[] refreshKey = realm.Run(world => Key(world, "refresh"));

    public object Begin(World world, Account account, bool created) => Issue(world, account, Guid.NewGuid().ToString(), created);

    public object Refresh(string? refreshToken) => realm.Run(world =>
    {
        var claims = Check(world, refreshToken, refreshKey) ?? throw ApiError.Unauthenticated("Refresh token invalid or expired.");
        // The account is looked up afresh, so the new token carries the present username; keeping
        // the id lets one EndSession stop the earlier tokens too.
        return Issue(world, world.Player(claims.Uid).Account, claims.Tid, created: false);
    });

    public Claims Open(string? token) => realm.Read(world => Require(world, token));

    /// <summary>Runs one transaction as the token's player.</summary>
    public T Run<T>(string? token, Func<Player, T> work) => realm.Run(world => work(world.Player(Require(world, token).Uid)));

    /// <summary>Reads as the token's player, beside whatever else is running.</summary>
    public T Read<T>(string? token, Func<Player, T> work) => realm.Read(world => work(world.Player(Require(world, token).Uid)));

    public void End(string? token) => realm.Run(world => world.Accounts.EndSession(Require(world, token).Tid, world.Now));

    Claims Require(World world, string? token) => Check(world, token, tokenKey) ?? throw ApiError.Unauthenticated("Auth token invalid");

    object Issue(World world, Account account, string session, bool created)
    {
        // Each issue, a refresh included, sets the session's end to 60 days from now.
        world.Accounts.KeepSession(session, account.Id, world.Now + RefreshLife);
        return new { Created = created, Token = Token(TokenLife, tokenKey), RefreshToken = Token(RefreshLife, refreshKey) };

        string Token(TimeSpan life, byte[] key)
        {
            var issued = world.Now.ToUnixTimeSeconds();
            // For a session token issued at 1000, Exp is 1000 + 14 × 86,400 = 1,210,600.
            var claims = new Claims(session, account.Id, account.Username, issued, issued + (long)life.TotalSeconds);
            var signed = $"{Header}.{Base64Url.EncodeToString(Wire.Write(claims))}";
            return $"{signed}.{Signature(signed, key)}";
        }
    }

    static Claims? Check(World world, string? token, byte[] key)
    {
        // A null token or one without exactly three parts fails the pattern. The signature is
        // compared before the body is decoded, so only text signed with this key is parsed.
        if (token?.Split('.') is not [var header, var body, var signature] || !Request.Same(signature, Signature($"{header}.{body}", key)))
            return null;
        var claims = Wire.Read<Claims>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(body)));
        // A token is refused from the very second of its Exp, and earlier if its session has
        // ended.
        return claims.Exp > world.Now.ToUnixTimeSeconds() && world.Accounts.HasSession(claims.Tid) ? claims : null;
    }

    static string Signature(string text, byte[] key) => Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    static byte[] Key(World world, string name)
    {
        var keys = world.Table<byte[]>("signing_keys");
        // A key is made on first use and then kept under its name; renaming it would make a new
        // key and void the tokens already issued.
        if (keys.Find(name) is not { } key)
            keys.Put(name, key = RandomNumberGenerator.GetBytes(32));
        return key;
    }
}
