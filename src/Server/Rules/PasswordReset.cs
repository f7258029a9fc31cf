/*
 * Handles a forgotten password in two open calls that share one stored ticket for each account.
 * Request makes a code, keeps only its digest in the ticket and posts the code itself to the
 * outbox. Confirm checks the ticket, then the guess, and on a match sets the new password and ends
 * the account's sessions. A new request overwrites the ticket, so only the newest code works.
 */
using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Server.Rules;

/// <summary>Changes a forgotten password with a short-lived code. The game picks its text by the words weak, token and expired.</summary>
public sealed class PasswordReset : IFeature
{
    const int CodesPerHour = 5;
    const int GuessesPerCode = 5;
    static readonly TimeSpan CodeLife = TimeSpan.FromMinutes(15);

    sealed record Ticket(string? CodeHash, int WrongGuesses, List<DateTimeOffset> Issued);

    public void Register(RuleBook rules)
    {
        rules.OpenCall<PasswordResetRequest>(RpcNames.RequestPasswordReset, Request);
        rules.OpenCall<ConfirmPasswordResetRequest>(RpcNames.ConfirmPasswordReset, Confirm);
    }

    static RpcReply Request(World world, PasswordResetRequest request)
    {
        // An unknown address gets the same empty reply as a known one.
        if (world.Accounts.WithEmail(request.Email) is not { } account)
            return new RpcReply();
        // Issue times move from ticket to ticket, so five codes within an hour block a sixth until
        // the oldest is an hour old.
        var recent = Tickets(world).Find(account.Id)?.Issued.FindAll(time => time > world.Now.AddHours(-1)) ?? [];
        Require(recent.Count < CodesPerHour, ErrorCodes.RateLimited);
        var code = RandomNumberGenerator.GetString("0123456789", 6);
        Tickets(world).Put(account.Id, new Ticket(Digest(account, code), 0, [.. recent, world.Now]));
        Outbox.Post(world.Options.OutboxFile, world.Now, account.Email!, code);
        return new RpcReply();
    }

    static RpcReply Confirm(World world, ConfirmPasswordResetRequest request)
    {
        Require(request.NewPassword.Length >= Passwords.ShortestLength, ErrorCodes.WeakPassword);
        if (world.Accounts.WithEmail(request.Email) is not { } account
            || Tickets(world).Find(account.Id) is not { CodeHash: not null } ticket)
            throw Refuse(ErrorCodes.InvalidToken);
        // After five wrong guesses even the right code is refused, until a new request starts the
        // count at 0.
        Require(ticket.WrongGuesses < GuessesPerCode, ErrorCodes.TooManyAttempts);
        // Request appends to the list, so its last entry is the current code's issue time.
        Require(world.Now < ticket.Issued[^1] + CodeLife, ErrorCodes.Expired);
        if (Digest(account, request.Code.Trim()) != ticket.CodeHash)
        {
            // Returned, not thrown, so that the guess is counted.
            Tickets(world).Put(account.Id, ticket with { WrongGuesses = ticket.WrongGuesses + 1 });
            return new RpcReply { Error = ErrorCodes.InvalidToken, Message = "invalid token" };
        }
        // Clearing the digest makes the code work once, while the issue times stay for the hourly
        // limit.
        Tickets(world).Put(account.Id, ticket with { CodeHash = null });
        world.Accounts.SetPassword(account.Id, Passwords.Hash(request.NewPassword, world.Options.PasswordIterations));
        world.Accounts.EndSessions(account.Id, world.Now);
        return new RpcReply();
    }

    static Table<Ticket> Tickets(World world) => world.Table<Ticket>("password_resets");

    static string Digest(Account account, string code) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(account.Id + code)));
}
