using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Server;
using Dandeh.Server.Api;

namespace Dandeh.Journeys.Account;

public sealed class SignInJourneys : IDisposable
{
    const string NoConnection = "خطای اتصال ، دوباره تلاش کنید";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_signs_up_is_remembered_after_a_restart_and_signs_out()
    {
        game.Start();
        game.Picture("login-help");
        game.Click("دیگر نشان نده");
        game.Click("متوجه شدم");
        game.Settle();
        game.Picture("login-title");
        game.Click("شروع");
        SignUp("Sara_7", "sara@example.com", "a long secret");
        game.Arrive(SceneNames.Lesson);
        game.Press(Key.Escape);
        game.Click("گذشتن از آموزش");
        game.Arrive(SceneNames.Junkyard);
        game.Expect("sara_7");
        Assert.DoesNotContain(Device.Id, game.Stored(player => player.ReadText(StorageKeys.Device, StorageKeys.ClientInfo))!);
        LocalStringStorage.SaveString("DJ0", "a delivery");

        game.Start();
        game.Expect("sara_7");
        game.Reach<Button>("menuAd");
        game.PictureAtEverySize("login-returning");
        game.Click("menuAd");
        Assert.StartsWith("http", Assert.Single(game.Host.OpenedUrls));
        game.Click("ورود به بازی");
        game.ExpectScene(SceneNames.Garage);
        game.Settle();
        Assert.All(Directory.GetFiles(game.DataFolder), file => Assert.DoesNotContain("a long secret", File.ReadAllText(file)));
        Assert.DoesNotContain(game.Logged, line => line.Message.Contains("a long secret") || line.Message.Contains(Device.Id));

        game.Press(Key.Escape);
        game.Click("بله");
        game.Click("خروج از حساب");
        game.Click("بله");
        game.Until(() => game.CanClick("شروع") && !NakamaManager.IsOnline);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.txt"));
        game.Start();
        game.Reach<Button>("شروع");
    }

    [Fact]
    public void Each_mistake_in_a_form_has_its_own_words()
    {
        game.Prepare("ali_1");
        OpenForms();
        SignIn("ali_1", "not the password");
        game.Expect("رمز عبور وارد شده معتبر نیست.");
        game.Settle();
        game.Picture("login-wrong-password");
        SignIn("nobody");
        game.Expect("حسابی با این ایمیل وجود ندارد");

        SignUp("ali_1", "other@example.com", Journey.Password);
        game.Expect("این نام کاربری قبلاً گرفته شده است.");
        SignUp("ali_2", "other@example.com", "short");
        game.Expect("رمز عبور باید حداقل 8 کاراکتر باشد");
        SignUp("a!", "other@example.com", Journey.Password);
        game.Expect("نام کاربری معتبر نیست.");
        game.Settle();
        game.Picture("login-sign-up");
        game.ExpectGone("نام کاربری معتبر نیست.");
    }

    [Fact]
    public void A_wrong_reset_code_is_refused_and_the_right_one_changes_the_password()
    {
        game.Prepare("ali_1");
        OpenForms();
        game.Click("فراموشی رمز");
        game.Fill("ایمیل", Journey.EmailOf("ali_1"));
        game.Click("ارسال کد");
        game.Expect("کد تغییر رمز از طریق ایمیل ارسال شد");
        game.Fill("کد تأیید", "wrong");
        game.Fill("رمز تازه", "my new password");
        game.Click("تغییر رمز");
        game.Expect("کد اشتباهه");
        game.Settle();
        game.Picture("login-reset");

        game.Fill("کد تأیید", game.Server.LastResetCode(Journey.EmailOf("ali_1"))!);
        game.Press(Key.Enter);
        game.Expect("رمز با موفقیت عوش شد");
        SignIn("ali_1", "my new password");
        game.ExpectScene(SceneNames.Garage);
    }

    [Fact]
    public void Maintenance_an_old_version_and_a_ban_close_the_way_in()
    {
        var player = game.Prepare("ali_1");
        game.Server.Edit(world => world.SetMaintenance("تا ساعت 18 برمی‌گردیم."));
        OpenForms();
        SignIn("ali_1");
        game.Expect("تا ساعت 18 برمی‌گردیم.");
        game.Settle();
        game.Picture("login-maintenance");

        SetVersions(new() { VersionCurrent = "9.0.0" });
        game.Start();
        game.Expect("نسخهٔ بازی قدیمی است");
        game.Picture("login-wrong-version");
        game.Click("باشه");
        game.Click("ورود به بازی");
        game.Reach<Button>("باشه");
        Assert.Equal(SceneNames.Login, game.Scene);

        game.Server.Edit(world => world.Player(player)!.Ban("تقلب", new TimeSpan(days: 2, hours: 3, minutes: 5, seconds: 40)));
        OpenForms();
        Assert.False(game.Sees("تقلب"));
        SignIn("ali_1");
        game.Expect("حساب شما به دلیل تقلب تا 2 روز، 3 ساعت و 5 دقیقه دیگر بن شده");
        game.Settle();
        game.Picture("login-ban");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_version_admits_testers_and_quits_for_anyone_else(bool isTester)
    {
        var (player, other) = (game.Prepare("ali_1"), game.Prepare("sara"));
        SetVersions(new() { versionTest = App.Version });
        game.Server.Edit(world => world.SetTesters([world.Player(isTester ? player : other)!]));
        OpenForms();
        SignIn("ali_1");
        game.Until(() => App.QuitRequested || game.Scene == SceneNames.Garage);
        Assert.Equal(!isTester, App.QuitRequested);
    }

    [Fact]
    public void An_account_made_for_this_device_needs_no_password()
    {
        OpenForms();
        game.Click("ثبت‌نام");
        game.Fill("نام کاربری (انگلیسی)", "reza");
        game.Fill("ایمیل", Journey.EmailOf("reza"));
        game.Click("ساخت حساب بی‌رمز برای همین دستگاه");
        game.ExpectScene(SceneNames.Lesson);

        new PlayerLoginInfo { email = Journey.EmailOf("reza"), password = "an outdated password" }.Store();
        game.Start();
        game.Click("خروج از حساب");
        game.Click("بله");
        game.Click("شروع");
        game.Fill("ایمیل", Journey.EmailOf("reza"));
        game.Click("ورود با همین دستگاه");
        game.ExpectScene(SceneNames.Lesson);
    }

    [Fact]
    public void Without_an_answer_every_spinner_ends_and_the_player_is_told()
    {
        game.StartSignedIn(SceneNames.Login);
        game.Reach<Button>("ورود به بازی");
        game.Server.Faults.Fail(Operations.ReadStorage, 1);
        game.Click("ورود به بازی");
        game.Expect(NoConnection);
        game.Reach<Button>("ورود به بازی");

        game.Quit();
        game.StopServer();
        game.Start();
        game.Expect(NoConnection);
        game.ExpectGone(NoConnection);
        game.Click("شروع");
        SignIn("ali_1");
        game.Expect(NoConnection);
        game.Reach<Button>("ورود به حساب");
    }

    void OpenForms() => LoginForms.Open(game);

    void SignIn(string name, string password = Journey.Password) => LoginForms.SignIn(game, name, password);

    void SignUp(string name, string email, string password) => LoginForms.SignUp(game, name, email, password);

    void SetVersions(VersionControllData versions) => game.Server.Edit(world => world.SetSystemData(SystemData.Version, versions));
}
