/*
 * Tests accounts over the Nakama client: sign-up, sign-in, limits on attempts, sessions, bans and
 * password resets. SignIn, AskForCode and Confirm cover the repeated requests, the last two
 * through Reset, which returns the server's error code. Server.Read and LastResetCode look
 * directly into the server. Time is a clock the tests move forward, so expiry and limits run out
 * without waiting. ClientFrom gives a client its own address, which keeps limits on one caller
 * apart from the owner's client.
 */
using System.Buffers.Text;
using System.Text;
using Nakama;

namespace Dandeh.Server.Tests;

public sealed class AccountTests : ServerTest
{
    const string Email = "sara@example.com";

    /// <summary>
    /// Creation is switched off, so an unknown address is refused instead of quietly becoming a new
    /// account.
    /// </summary>
    Task<ISession> SignIn(string password = Password) => Client.AuthenticateEmailAsync(Email, password, create: false);

    /// <summary>
    /// Calls with the HTTP key and no session, as someone locked out would have to. Null means
    /// success; otherwise the text is one of the ErrorCodes.
    /// </summary>
    async Task<string?> Reset(string name, object request) =>
        Json.Read<RpcReply>((await Client.RpcAsync(ServerDefaults.HttpKey, name, Json.Write(request))).Payload)!.Error;

    Task<string?> AskForCode() => Reset(RpcNames.RequestPasswordReset, new PasswordResetRequest(Email));

    Task<string?> Confirm(string? code, string password = "brand new one") =>
        Reset(RpcNames.ConfirmPasswordReset, new ConfirmPasswordResetRequest(Email, code!, password));

    [Fact]
    public async Task Sign_up_makes_wallet_and_profile_and_the_session_outlives_a_restart()
    {
        var sara = await Join();
        await Restart();

        var account = await Client.GetAccountAsync(sara.Session);
        var wallet = Json.Read<Dictionary<string, long>>(account.Wallet)!;
        Assert.Equal((Email, "sara"), (account.Email, account.User.Username));
        Assert.Equal(WalletCodes.All, wallet.Keys);
        Assert.Equal((0, 0), (wallet["HD"], wallet["LV"]));
        var profile = Json.Read<savePlayerdata>(await sara.Fetch("main", "playerData", sara.Id))!;
        Assert.Equal(("sara", "car1Save", true), (profile.playerName, profile.SelectedCarstring, profile.car1));
        Assert.Equal(sara.Id, (await SignIn()).UserId);
        // Names are found regardless of capitals, and the unknown one is left out without an
        // error.
        Assert.Equal(sara.Id, (await Client.GetUsersAsync(sara.Session, [], ["SARA", "nobody"])).Users.Single().Id);
    }

    /// <summary>
    /// A null name makes the case a sign-in, any other name a sign-up. The last row shows that an
    /// address in use is reported even when the password is wrong too.
    /// </summary>
    [Theory]
    [InlineData(Email, "wrong password", null, "Invalid credentials.")]
    [InlineData("nobody@example.com", Password, null, "account not found")]
    [InlineData("no address", Password, null, "Invalid email")]
    [InlineData("new@example.com", "short", "newcomer", "8 characters")]
    [InlineData("new@example.com", Password, "SARA", "Username is already")]
    [InlineData("new@example.com", Password, "a b'c", "Username invalid")]
    [InlineData("SARA@example.com", Password, "newcomer", "Email is already")]
    [InlineData(Email, "wrong password", "sara", "Email is already")]
    public async Task A_refused_sign_in_or_sign_up_says_why(string email, string password, string? newName, string words)
    {
        await Join();
        Assert.Contains(words, (await Rejected(Client.AuthenticateEmailAsync(email, password, newName, newName is not null))).Message);
        // Whatever was refused, the player made by Join is still the only one who is not a house
        // player.
        Assert.Single(Server.Read(world => world.Players().FindAll(player => !player.IsHouse)));
    }

    [Fact]
    public async Task Guessing_passwords_holds_back_the_guesser_and_not_the_owner()
    {
        await Join();
        var guesser = ClientFrom("127.0.0.2");
        // Sent together, so the limit must also hold when requests overlap: ten are judged as
        // wrong passwords and twenty are turned away unjudged.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 30)
            .Select(guess => StatusOf(guesser.AuthenticateEmailAsync(Email, $"password {guess}", create: false))));
        Assert.Equal((10, 20), (guesses.Count(status => status == 401), guesses.Count(status => status == 429)));
        // Once the limit is reached, even the right password is refused from this address.
        Assert.Contains("Too many attempts", (await Rejected(guesser.AuthenticateEmailAsync(Email, Password, create: false))).Message);
        // Another email from the same address still gets its normal answer, so the block covers
        // the pair of address and account.
        Assert.Contains("account not found", (await Rejected(guesser.AuthenticateEmailAsync("nobody@example.com", Password, create: false))).Message);

        await SignIn();
        // The owner's own mistake counts separately and gets the ordinary answer, not the one
        // about too many attempts.
        Assert.Contains("Invalid credentials.", (await Rejected(SignIn("one more guess"))).Message);
        Time.Now += TimeSpan.FromMinutes(6);
        await guesser.AuthenticateEmailAsync(Email, Password, create: false);
    }

    [Fact]
    public async Task Without_a_proxy_setting_a_forwarded_address_is_ignored()
    {
        await Join();
        var forged = 0;
        // Each request claims a new forwarded address. If the server believed the claim, no
        // address would ever collect ten failures.
        var guesser = ClientFrom("127.0.0.5", () => $"192.0.2.{Interlocked.Increment(ref forged)}");
        for (var guess = 0; guess < 10; guess++)
            Assert.Equal(401, await StatusOf(guesser.AuthenticateEmailAsync(Email, $"password {guess}", create: false)));
        Assert.Equal(429, await StatusOf(guesser.AuthenticateEmailAsync(Email, Password, create: false)));
        await SignIn();
    }

    [Fact]
    public async Task One_address_makes_only_so_many_accounts_a_day()
    {
        var farm = ClientFrom("127.0.0.3");
        Task<ISession> Farm(int number) => farm.AuthenticateEmailAsync($"farm{number}@example.com", Password, $"farm{number}");
        // Forty sign-ups arrive together and exactly thirty may succeed, so counting and creating
        // must not let overlapping requests slip past the limit.
        var signUps = await Task.WhenAll(Enumerable.Range(0, 40).Select(number => StatusOf(Farm(number))));
        Assert.Equal((30, 10), (signUps.Count(status => status == 200), signUps.Count(status => status == 429)));
        Assert.Contains("Too many", (await Rejected(Farm(99))).Message);
        // Which thirty were made depends on the order in which they arrived.
        var made = $"farm{Array.IndexOf(signUps, 200)}@example.com";
        Assert.Contains("Email is already", (await Rejected(Client.AuthenticateEmailAsync(made, Password, "other"))).Message);

        // The daily limit concerns new accounts: the same address may still sign in to an existing
        // one, and another address may still sign up.
        await farm.AuthenticateEmailAsync(made, Password, create: false);
        await Join();
        Time.Now += TimeSpan.FromDays(1);
        await Farm(99);
    }

    [Fact]
    public async Task Forged_expired_and_ended_sessions_and_wrong_keys_are_refused()
    {
        var (sara, reza) = (await Join(), await Join("reza"));
        // Swaps the user id inside the token's payload and leaves the signature as it was, so the
        // two no longer match.
        var parts = sara.Session.AuthToken.Split('.');
        parts[1] = Base64Url.EncodeToString(
            Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(parts[1])).Replace(sara.Id, reza.Id)));
        Assert.Equal(401, (await Rejected(Client.GetAccountAsync(Session.Restore(string.Join('.', parts))))).StatusCode);
        // A refresh token has a signature from the server too, but must not be accepted in place
        // of an access token.
        await Rejected(Client.GetAccountAsync(Session.Restore(sara.Session.RefreshToken)));
        await Rejected(NewClient("guess").AuthenticateEmailAsync(Email, Password));
        await Rejected(Client.RpcAsync("guess", RpcNames.RequestPasswordReset, "{}"));
        // This call needs a player, so the HTTP key alone is not enough.
        Assert.Equal(ErrorCodes.SessionRequired, await Reset(RpcNames.LevelManager, new TxRequest(NewTx())));

        // After 15 days the access token has run out, while the refresh token can still renew it.
        // Logging out then ends both.
        Time.Now += TimeSpan.FromDays(15);
        await Rejected(Client.GetAccountAsync(sara.Session));
        var renewed = await Client.SessionRefreshAsync(sara.Session);
        await Client.SessionLogoutAsync(renewed);
        await Rejected(Client.GetAccountAsync(renewed));
        await Rejected(Client.SessionRefreshAsync(renewed));
    }

    [Fact]
    public async Task A_ban_ends_sessions_is_reported_as_its_record_and_runs_out()
    {
        var sara = await Join();
        AdminCommands.Run(Server.Options, "ban", "sara", "تقلب", "2");

        await Rejected(Client.GetAccountAsync(sara.Session));
        // The refusal's message is itself JSON, holding the reason and the end of the ban in Unix
        // milliseconds.
        var ban = Json.Read<BanInfo>((await Rejected(SignIn())).Message)!;
        Assert.Equal(("تقلب", Time.Now.AddHours(2).ToUnixTimeMilliseconds()), (ban.reason, ban.expires_at));
        // Exactly at the end of the two hours the ban no longer applies.
        Time.Now += TimeSpan.FromHours(2);
        await SignIn();
    }

    [Fact]
    public async Task The_outbox_code_changes_the_password_once()
    {
        var sara = await Join();
        Assert.Null(await AskForCode());
        var code = Server.LastResetCode(Email);

        Assert.Equal(ErrorCodes.InvalidToken, await Confirm("wrong"));
        // A password that is too short is refused without using up the code, so the next attempt
        // with the same code succeeds.
        Assert.Equal(ErrorCodes.WeakPassword, await Confirm(code, "short"));
        Assert.Null(await Confirm(code));
        Assert.Equal(ErrorCodes.InvalidToken, await Confirm(code, "a third password"));
        // Changing the password also ends sessions opened before it, and the old password stops
        // working.
        await Rejected(Client.GetAccountAsync(sara.Session));
        await Rejected(SignIn());
        await SignIn("brand new one");
    }

    [Fact]
    public async Task Reset_codes_expire_and_are_rationed_in_guesses_and_in_number()
    {
        await Join();
        await AskForCode();
        // Sixteen minutes are enough for the code to expire, even though it is the right one.
        Time.Now += TimeSpan.FromMinutes(16);
        Assert.Equal(ErrorCodes.Expired, await Confirm(Server.LastResetCode(Email)));

        // With the request before the clock moved, these four make five; the sixth is refused, so
        // that first request still counts.
        for (var more = 0; more < 4; more++)
            Assert.Null(await AskForCode());
        Assert.Equal(ErrorCodes.RateLimited, await AskForCode());
        // Five wrong guesses use up the attempts, after which even the correct code is refused.
        for (var guess = 0; guess < 5; guess++)
            await Confirm("wrong");
        Assert.Equal(ErrorCodes.TooManyAttempts, await Confirm(Server.LastResetCode(Email)));
    }
}
