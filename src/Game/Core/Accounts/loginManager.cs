namespace Dandeh.Game.Core;

/// <summary>The flow of the first screen: the automatic sign-in, the forms, the password reset and signing out.</summary>
public sealed partial class loginManager : Component
{
    const string NoConnection = "خطای اتصال ، دوباره تلاش کنید";

    static readonly Color Red = Color.Hex(0xF10000), Orange = Color.Hex(0xFF9600), Blue = Color.Hex(0x00C8FF);

    /// <summary>The sign-up form.</summary>
    public InputField username = null!, userEmail = null!, userPassword = null!;

    /// <summary>The sign-in form; its address also serves the reset.</summary>
    public InputField userEmailLogin = null!, userPasswordLogin = null!;

    /// <summary>The reset's new password, and the code that came by mail.</summary>
    public InputField newpass = null!, newpassConfirm = null!;

    /// <summary>Shows every message of the screen. Its node carries the <see cref="invokeTimer"/> that ends them.</summary>
    public Label errorMessage = null!;

    /// <summary>Shown during the automatic sign-in, and during an operation started by hand.</summary>
    public Node loadingAuto = null!, LoadingInPanel = null!;

    public Node EnterAutoBt = null!, EnterBt = null!, SignOutBt = null!;

    /// <summary>Each gets the user name after an automatic sign-in.</summary>
    public List<Label> Ids = [];

    /// <summary>Whether it switches the four nodes above by its state.</summary>
    public bool LoginPage = true;

    public bool autoLoginDone, AutoEnterIsActive;

    public readonly Signal onEndAutoLoginProccess = new(), PassChanged = new();

    /// <summary>An operation started by hand has failed.</summary>
    public readonly Signal onError = new();

    static NakamaManager Server => NakamaManager.Instance;

    public async void autoLogin()
    {
        Log.Info("=== start auto login ===");
        if (PlayerLoginInfo.Stored is not { } login)
            (AutoEnterIsActive, autoLoginDone) = (false, true);
        else if (!await TryAutomatically(login.email, login.password))
            autoLoginDeviceiD();
    }

    /// <summary>The second automatic attempt, for an account whose password is this device's identifier.</summary>
    public async void autoLoginDeviceiD()
    {
        if (PlayerLoginInfo.Stored is { } login && await TryAutomatically(login.email, Device.Id))
            return;
        EndAutomaticSignIn();
    }

    public void Trylogin()
    {
        LoadingInPanel.Active = true;
        SignIn(userPasswordLogin.Text, () => saveLoginInfos(login: true));
    }

    public void TryloginWithPhoneId() => SignIn(Device.Id, Remembering(userEmailLogin, Device.Id));

    /// <summary>Signs up.</summary>
    public void TrySignin() => SignUp(userPassword.Text, () => saveLoginInfos(login: false));

    /// <summary>Signs up for an account that <see cref="TryloginWithPhoneId"/> opens.</summary>
    public void TrySigninWithPhoneId() => SignUp(Device.Id, Remembering(userEmail, Device.Id));

    /// <summary>Remembers the sign-in form, or with false the sign-up form.</summary>
    public void saveLoginInfos(bool login) =>
        (login ? Remembering(userEmailLogin, userPasswordLogin.Text) : Remembering(userEmail, userPassword.Text))();

    public void resetpassReq()
    {
        BeginReset();
        Server.RequestPasswordReset(userEmailLogin.Text,
            reply =>
            {
                Log.Info("succsess" + reply);
                LoadingInPanel.Active = false;
                Say("کد تغییر رمز از طریق ایمیل ارسال شد", Orange);
            },
            error =>
            {
                LoadingInPanel.Active = false;
                Fail(NoConnection, error);
            });
    }

    public void resetConfirm()
    {
        BeginReset();
        Server.ConfirmPasswordReset(userEmailLogin.Text, newpassConfirm.Text, newpass.Text,
            reply =>
            {
                Log.Info("succsess" + reply);
                PassChanged.Fire();
                Say("رمز با موفقیت عوش شد", Blue);
            },
            error => Fail(error, error));
    }

    public void logout()
    {
        AutoEnterIsActive = false;
        forgetLoginInfos();
    }

    public void forgetLoginInfos() => Server.Logout(
        () =>
        {
            Log.Info("loggedout");
            LocalStringStorage.DeleteAllSavedStrings();
            new PlayerLoginInfo().Store();
        },
        (_, message) => Say(message));

    public void startEnterGame() => VerionControll();

    protected override void OnEnable() => autoLogin();

    protected override void OnFrame()
    {
        if (!LoginPage)
            return;
        loadingAuto.Active = !autoLoginDone;
        EnterAutoBt.Active = SignOutBt.Active = autoLoginDone && AutoEnterIsActive;
        EnterBt.Active = autoLoginDone && !AutoEnterIsActive;
    }

    /// <summary>False when the server refused, so that another password is worth a try.</summary>
    async Task<bool> TryAutomatically(string email, string password)
    {
        try
        {
            return await Server.LoginWithEmail(email, password, SignedInAutomatically);
        }
        catch (Exception e)
        {
            Log.Warning("The automatic sign-in got no answer: " + e.Message);
            Say(NoConnection, Red);
            EndAutomaticSignIn();
            return true;
        }
    }

    void SignedInAutomatically()
    {
        Log.Info("can auto login in");
        AutoEnterIsActive = true;
        VerionControllAuto();
        onEndAutoLoginProccess.Fire();
        Ids.ForEach(label => label.Text = Server.Session!.Username);
    }

    void EndAutomaticSignIn()
    {
        (AutoEnterIsActive, autoLoginDone) = (false, true);
        onEndAutoLoginProccess.Fire();
    }

    void SignIn(string password, Action remember)
    {
        Log.Info("=== start login ===");
        Enter(Server.LoginWithEmail(userEmailLogin.Text, password, onError: Refused), "logged in", remember);
    }

    void SignUp(string password, Action remember)
    {
        LoadingInPanel.Active = true;
        Log.Info("=== start signup ===");
        Enter(Server.Register(username.Text.ToLowerInvariant(), userEmail.Text, password, onError: Refused), "signed up", remember);
    }

    async void Enter(Task<bool> attempt, string success, Action remember)
    {
        try
        {
            if (!await attempt)
                return;
        }
        catch (Exception e)
        {
            Fail(NoConnection, e.Message);
            return;
        }
        Log.Info(success);
        remember();
        VerionControll();
    }

    void BeginReset()
    {
        LoadingInPanel.Active = true;
        Log.Info("=== start resetPass ===");
    }

    void Refused(string title, string message) => Fail(message, message);

    void Fail(string message, string cause)
    {
        Say(message, Red);
        onError.Fire();
        Log.Error("failed: " + cause);
    }

    void Say(string message, Color? color = null)
    {
        (errorMessage.Text, errorMessage.Color) = (message, color ?? errorMessage.Color);
        errorMessage.Node.Require<invokeTimer>().startTimer();
    }

    static Action Remembering(InputField email, string password) => new PlayerLoginInfo { email = email.Text, password = password }.Store;
}
