using System.Net.Mail;

namespace Dandeh.Server.Api;

/// <summary>Sign-up, sign-in and user lookup. The game picks its Persian texts by words in these messages, so reword with care.</summary>
internal sealed class AccountApi(Realm realm, Sessions sessions)
{
    const int WrongPasswordsAllowed = 10;
    static readonly TimeSpan LockOut = TimeSpan.FromMinutes(5);

    sealed record Credentials(string? Email, string? Password);
    sealed record TokenBody(string? Token);

    /// <summary>Tied to the password that was being guessed, so that a reset lifts the lock.</summary>
    sealed record Guesses(string? PasswordHash, int Count, DateTimeOffset Until);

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
                ? SignUp(username ?? $"player_{Random.Shared.Next():x}", email, password)
                : throw ApiError.NotFound("User account not found.");

        // A sign-up repeated after its reply was lost signs in; any other sign-up with a known address is told so.
        var signingUp = create && username is not null;
        if (signingUp && !account.Username.Equals(username, StringComparison.OrdinalIgnoreCase))
            throw EmailTaken();
        return SignIn(account, password) ?? throw (signingUp ? EmailTaken() : ApiError.Unauthenticated("Invalid credentials."));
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

    object SignUp(string username, string email, string password)
    {
        if (username.Length is < 3 or > 20 || !username.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'))
            throw ApiError.Invalid("Username invalid, must be 3 to 20 letters, digits or underscores.");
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

    /// <summary>Null for a wrong password. The slow hash runs between two transactions, so that it holds up no other player.</summary>
    object? SignIn(Account account, string password)
    {
        realm.Run(world => CountGuess(world.Player(account.Id)));
        if (!Passwords.Matches(password, account.PasswordHash))
            return null;
        var (current, session) = realm.Run(world =>
        {
            var player = world.Player(account.Id);
            GuessesOf(player).Take();
            var admitted = !player.Account.IsBanned(world.Now) && player.Account.PasswordHash == account.PasswordHash;
            return (player.Account, admitted ? sessions.Begin(world, player.Account, created: false) : null);
        });
        return current.IsBanned(realm.Options.Time.GetUtcNow()) ? throw ApiError.Denied(Json.Write(current.Ban)) : session;
    }

    /// <summary>Counted before the password is tried, or guesses sent together would all get through.</summary>
    static void CountGuess(Player player)
    {
        var (now, hash) = (player.World.Now, player.Account.PasswordHash);
        var count = GuessesOf(player).Get() is { } guesses && guesses.PasswordHash == hash && guesses.Until > now ? guesses.Count : 0;
        if (count >= WrongPasswordsAllowed)
            throw ApiError.TooMany("Too many attempts, try again later.");
        GuessesOf(player).Set(new Guesses(hash, count + 1, now + LockOut));
    }

    static bool IsBareAddress(string text) =>
        text.Length <= 255 && !text.Any(char.IsControl) && MailAddress.TryCreate(text, out var parsed) && parsed.Address == text;

    static PlayerState<Guesses> GuessesOf(Player player) => player.State<Guesses>("password_guesses");

    static ApiError EmailTaken() => ApiError.Taken("Email is already in use.");
}
