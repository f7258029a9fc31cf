/*
 * Builds the account panel, with its sign-in and sign-up tabs, and the password reset panel. The
 * builders store their input fields in the shared login component, whose methods the buttons call.
 * SignIn must run before ResetForm, which links its address field to the one SignIn creates. Form
 * leaves both panels hidden until Open shows one.
 */
namespace Dandeh.Game.Scenes.Login;

// Signing in, signing up and resetting a password.
public sealed partial class LoginScene
{
    const int LongestName = 20;

    Node AccountForms() => Form("حساب کاربری", () => Open(menu), Kit.Tabs(("ورود", SignIn()), ("ثبت‌نام", SignUp())));

    Node SignIn()
    {
        var device = new deviceIden { enter = { login.TryloginWithPhoneId } };
        var form = Kit.Column(
            Kit.Field("ایمیل", out login.userEmailLogin, "mail"),
            Kit.Field("رمز عبور", out login.userPasswordLogin, "lock", masked: true),
            Kit.MainButton("ورود به حساب", login.Trylogin),
            Kit.EvenRow(Link("فراموشی رمز", () => Open(reset)), Link("ورود با همین دستگاه", device.login).With(device)));
        // Wired before the form goes into the tabs, so Enter here signs in and doesn't also sign
        // up.
        return Submitting(form, login.Trylogin);
    }

    Node SignUp()
    {
        var form = Kit.Column(
            Kit.Field("نام کاربری (انگلیسی)", out login.username, "user"),
            Kit.Field("ایمیل", out login.userEmail, "mail"),
            Kit.Field("رمز عبور (دست‌کم 8 نویسه)", out login.userPassword, "lock", masked: true),
            Kit.MainButton("ساخت حساب", login.TrySignin),
            Link("ساخت حساب بی‌رمز برای همین دستگاه", login.TrySigninWithPhoneId));
        login.username.MaxLength = LongestName;
        return Submitting(form, login.TrySignin);
    }

    /// <summary>Its address field and the sign-in form's are two views of one text.</summary>
    Node ResetForm()
    {
        var request = Kit.Row(Kit.Field("ایمیل", out var email, "mail").Grow(), Kit.Button("ارسال کد", login.resetpassReq));
        // An address typed in either form reaches the other. The copy back is silent so that the
        // two handlers don't set each other off in turn.
        email.Changed.Add(text => login.userEmailLogin.Text = text);
        login.userEmailLogin.Changed.Add(text => email.SetSilently(text));
        var confirm = Kit.Column(
            Kit.Field("کد تأیید", out login.newpassConfirm, "shield"),
            Kit.Field("رمز تازه", out login.newpass, "lock", masked: true),
            Kit.MainButton("تغییر رمز", login.resetConfirm));
        // The two halves are wired apart: Enter in the address field asks for a code, while Enter
        // in the code or password field sends the new password.
        return Form("بازیابی رمز", () => Open(account),
            Kit.Caption("کد را برای ایمیل حسابتان بگیرید و آن را با رمز تازه وارد کنید."),
            Submitting(request, login.resetpassReq), Kit.Divider(), Submitting(confirm, login.resetConfirm));
    }

    static Node Form(string title, Action onClose, params IEnumerable<Node?> children) =>
        Kit.Sheet(title, onClose, children).With(new PanelMotion { FromScale = 0.96f }).Hidden();

    static Node Link(string text, Action onClick) => Kit.Button(text, onClick, look: Look.Quiet).Padded(0);

    /// <summary>Lets Enter in any of its fields send a form.</summary>
    static Node Submitting(Node form, Action send)
    {
        foreach (var field in form.GetAllInChildren<InputField>())
            field.Submitted.Add(_ => send());
        return form;
    }
}
