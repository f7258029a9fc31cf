using System.Net.Mail;

namespace Dandeh.Server.Api;

/// <summary>Sign-up, sign-in and user lookup. The game picks its Persian texts by words in these messages, so reword with care.</summary>
internal sealed class AccountApi(Realm realm, Sessions sessions)
{
    const int WrongPasswordsAllowed = 10;
    static readonly TimeSpan LockOut = TimeSpan.FromMinutes(5);
    static readonly TimeSpan SignUpWindow = TimeSpan.FromDays(1);

    /// <summary>By account, password and source: a guesser is held back, while the owner elsewhere signs in, and a reset lifts it.</summary>
    readonly Tally<(string Account, string? PasswordHash, string Source)> guesses = new(LockOut);

    readonly Tally<string> signUps = new(SignUpWindow);

    sealed record Credentials(string? Email, string? Password);
    sealed record TokenBody(string? Token);

    public object Authenticate(Request request)
    {
        request.RequireServerKey(realm.Options.ServerKey);
        var (email, password) = Wire.Read<Credentials>(request.Body);
        if (email is null || !IsBareAddress(email))
            throw ApiError.Invalid("Invalid email address format.");
        if (password is not { Length: >= Passwords.ShortestLength })
            throw ApiError.Invalid($"Password must be at least {Passwords.ShortestLength} characters long.");

        var (create, username) = (request.Flag("create", otherwise: true), request.Query("username"));
        if (realm.Read(world => world.Accounts.WithEmail(email)) is not { } account)
            return create
                ? SignUp(username ?? $"player_{Random.Shared.Next():x}", email, password, request.Source)
                : throw ApiError.NotFound("User account not found.");

        // A sign-up repeated after its reply was lost signs in; any other sign-up with a known address is told so.
        var signingUp = create && username is not null;
        if (signingUp && !account.Username.Equals(username, StringComparison.OrdinalIgnoreCase))
            throw EmailTaken();
        return SignIn(account, password, request.Source) ?? throw (signingUp ? EmailTaken() : ApiError.Unauthenticated("Invalid credentials."));
    }

    public object Refresh(Request request)
    {
        request.RequireServerKey(realm.Options.ServerKey);
        return sessions.Refresh(Wire.Read<TokenBody>(request.Body).Token);
    }

    public object Logout(Request request)
    {
        sessions.End(request.Bearer);
        return new { };
    }

    public static object Own(Player player, Request _) => new
    {
        User = Wire.User(player.Account),
        Wallet = Json.Write(WalletCodes.All.ToDictionary(code => code, code => player.Wallet[code])),
        player.Account.Email,
    };

    public static object Users(Player player, Request request)
    {
        var accounts = player.World.Accounts;
        var found = request.All("ids").Select(accounts.WithId).Concat(request.All("usernames").Select(accounts.Named));
        return new { Users = found.OfType<Account>().DistinctBy(account => account.Id).Select(Wire.User).ToList() };
    }

    /// <summary>Only accounts that were made count towards the source's limit.</summary>
    object SignUp(string username, string email, string password, string source)
    {
        if (username.Length is < 3 or > 20 || !username.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
            throw ApiError.Invalid("Username invalid, must be 3 to 20 letters, digits or underscores.");
        if (!signUps.TryCount(source, realm.Options.SignUpsPerAddress, realm.Options.Time.GetUtcNow()))
            throw ApiError.TooMany("Too many new accounts from this address today, try again later.");
        try
        {
            var hash = Passwords.Hash(password, realm.Options.PasswordIterations);
            return realm.Run(world =>
            {
                if (world.Accounts.WithEmail(email) is not null)
                    throw EmailTaken();
                if (world.Accounts.Named(username) is not null)
                    throw ApiError.Taken("Username is already in use.");
                return sessions.Begin(world, world.CreatePlayer(username, email, hash).Account, created: true);
            });
        }
        catch
        {
            signUps.Uncount(source);
            throw;
        }
    }

    /// <summary>Null for a wrong password. Each try is counted before the password is, or tries sent together would all get
    /// through; the slow hash runs outside any transaction, so that it holds up no other player.</summary>
    object? SignIn(Account account, string password, string source)
    {
        var tries = (account.Id, account.PasswordHash, source);
        if (!guesses.TryCount(tries, WrongPasswordsAllowed, realm.Options.Time.GetUtcNow()))
            throw ApiError.TooMany("Too many attempts, try again later.");
        if (!Passwords.Matches(password, account.PasswordHash))
            return null;
        guesses.Forget(tries);
        var (current, session) = realm.Run(world =>
        {
            var player = world.Player(account.Id);
            var admitted = !player.Account.IsBanned(world.Now) && player.Account.PasswordHash == account.PasswordHash;
            return (player.Account, admitted ? sessions.Begin(world, player.Account, created: false) : null);
        });
        return current.IsBanned(realm.Options.Time.GetUtcNow()) ? throw ApiError.Denied(Json.Write(current.Ban)) : session;
    }

    static bool IsBareAddress(string text) =>
        text.Length <= 255 && !text.Any(char.IsControl) && MailAddress.TryCreate(text, out var parsed) && parsed.Address == text;

    static ApiError EmailTaken() => ApiError.Taken("Email is already in use.");
}
