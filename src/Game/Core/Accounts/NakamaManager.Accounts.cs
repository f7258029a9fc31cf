using Nakama;
using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// Signing in, up and out, and resetting a password. onError gets a title and a text for the player.
public sealed partial class NakamaManager
{
    const int ShortestPassword = 8;

    /// <summary>A transport failure calls neither callback: it is raised.</summary>
    public async Task<bool> LoginWithEmail(string email, string password, Action? onSuccess = null, OnError? onError = null)
    {
        try
        {
            await Authenticate(email, password, newUsername: null, onSuccess);
            return true;
        }
        catch (ApiResponseException e)
        {
            var text = GetPersianErrorMessageLogin(e);
            var isBan = text.Contains("banned") || text.Contains("مسدود");
            if (isBan && Json.TryRead<BanInfo>(e.Message) is { } ban)
                onError?.Invoke("", DescribeBan(ban));
            else
                Report(onError, isBan ? "" : "خطا در ورود با ایمیل:", text);
            return false;
        }
    }

    /// <inheritdoc cref="LoginWithEmail"/>
    public async Task<bool> Register(string username, string email, string password, Action? onSuccess = null, OnError? onError = null)
    {
        try
        {
            await Authenticate(email, password, username, onSuccess);
            return true;
        }
        catch (ApiResponseException e)
        {
            Report(onError, "خطا در ثبت‌نام:", GetPersianRegisterErrorMessage(e));
            return false;
        }
    }

    /// <summary>Always ends signed out and with <paramref name="onSuccess"/>, also after <paramref name="onError"/>.</summary>
    public async void Logout(Action? onSuccess = null, OnError? onError = null)
    {
        async Task Try(string failure, Func<Task> step)
        {
            try
            {
                await MainThread.Track(step());
            }
            catch (Exception e)
            {
                SafeCallback(() => Report(onError, "Logout", failure + e.Message, asWarning: true));
            }
        }

        if (Session is not null)
            await Try("Logout error: ", () => Client.SessionLogoutAsync(Session));
        (Session, Account) = (null, null);
        if (ReleaseSocket() is { IsConnected: true } socket)
            await Try("Chat socket close error: ", socket.CloseAsync);
        SafeCallback(onSuccess);
        SafeCallback(OnUserLoggedOut);
        Log.Info("Logged out");
    }

    public async void RequestPasswordReset(string? email, Action<string>? onSuccess = null, Action<string>? onError = null)
    {
        var fault = string.IsNullOrEmpty(email) ? "Email cannot be empty" : !IsValidEmail(email) ? "Invalid email format" : null;
        if (fault is not null)
        {
            SafeCallback(() => onError?.Invoke(fault));
            return;
        }
        await CallRaw(RpcNames.RequestPasswordReset, new PasswordResetRequest(email!), httpsKey, "Request password reset",
            onSuccess, (message, _) => onError?.Invoke(message));
    }

    public async void ConfirmPasswordReset(string? email, string? confirmationCode, string? newPassword, Action<string>? onSuccess = null,
        Action<string>? onError = null)
    {
        var fault = string.IsNullOrEmpty(email) ? "ایمیل وارد نشده"
            : string.IsNullOrEmpty(confirmationCode) ? "کد تایید رو وارد کن"
            : string.IsNullOrEmpty(newPassword) ? "پسورد جدید رو وارد کن"
            : !IsValidEmail(email) ? "ایمیل اشتباهه"
            : newPassword.Length < ShortestPassword ? "پسورد باید بیشتر از 8 کاراکتر باشه"
            : null;
        if (fault is not null)
        {
            SafeCallback(() => onError?.Invoke(fault));
            return;
        }
        await CallRaw(RpcNames.ConfirmPasswordReset, new ConfirmPasswordResetRequest(email!, confirmationCode!, newPassword!), httpsKey,
            "Confirm password reset", onSuccess, (_, cause) => onError?.Invoke(messagetoPerReset(cause)));
    }

    async Task Authenticate(string email, string password, string? newUsername, Action? onSuccess)
    {
        var create = newUsername is not null;
        var session = Session = await MainThread.Track(Client.AuthenticateEmailAsync(email, password, newUsername, create));
        Account = await MainThread.Track(Client.GetAccountAsync(session));
        (savedEmail, savedPassword) = (email, password);
        Log.Info((create ? "Registered: " : "Logged in: ") + session.Username);
        onSuccess?.Invoke();
        OnUserLoggedIn?.Invoke();
    }
}
