namespace Dandeh.Journeys.Account;

/// <summary>Fills the login screen's forms as a player would.</summary>
static class LoginForms
{
    /// <summary>Starts the game and goes past the help to the forms.</summary>
    public static void Open(Journey game)
    {
        game.Start();
        if (game.Sees("دیگر نشان نده"))
        {
            game.Click("دیگر نشان نده");
            game.Click("متوجه شدم");
        }
        game.Click("شروع");
    }

    public static void SignIn(Journey game, string name, string password = Journey.Password)
    {
        game.Fill("ایمیل", Journey.EmailOf(name));
        game.Fill("رمز عبور", password);
        game.Click("ورود به حساب");
    }

    public static void SignUp(Journey game, string name, string email, string password)
    {
        game.Click("ثبت‌نام");
        game.Fill("نام کاربری (انگلیسی)", name);
        game.Fill("ایمیل", email);
        game.Fill("رمز عبور (دست‌کم 8 نویسه)", password);
        game.Press(Key.Enter);
    }
}
