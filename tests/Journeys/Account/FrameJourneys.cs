/*
 * Each journey plays the game against a test server: it clicks controls by their labels, waits for
 * texts, and then compares the screen, the client's state and what the server has stored. The
 * prepare callback sets up the player before signing in. Server faults are counted per operation,
 * so a test can choose exactly which reply is lost or how long reads fail. Settle is called before
 * pictures and before values that a running change could still move.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Scenes;
using Dandeh.Server.Api;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Account;

public sealed class FrameJourneys : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_top_bar_and_the_card_show_the_player_and_a_photo_shows_neither()
    {
        game.StartSignedIn(prepare: player =>
        {
            (player.Wallet.Level, player.Wallet.Coins, player.Wallet.Cups) = (7, 12, 150);
            player.Park(1, "saloon");
        });
        game.Expect(" / " + Catalogue.Shipped.FindModel("saloon")!.carname);
        Assert.Superset(new HashSet<string> { "30,000", "12", "∞", "ali_1", "7", "150" },
            game.Texts.Select(text => text.Trim()).ToHashSet());
        game.Reach<Button>("btonAd");
        game.PictureAtEverySize("garage-frame");

        game.Click("کارت بازیکن");
        game.Settle();
        Assert.Equal(("ali_1", "7", "150"), (game.Find<idCart>().idname.Text, game.Find<idCart>().lvl.Text, game.Find<idCart>().cups.Text));
        game.Picture("player-card");
        game.Press(Key.Escape);

        game.Click("حالت عکاسی");
        game.Settle();
        // The balance must be gone from the screen in photo mode, not merely covered.
        Assert.False(game.Sees("30,000") || game.Sees("4"));
        Assert.True(Quality.ResolutionFactor > 1);
        game.Click("وضوح بازتاب");
        game.Expect("512");
        game.Picture("garage-photo");
        game.Press(Key.Escape);
        game.Expect("30,000");
        // Leaving photo mode has to undo the raised resolution, or the game would go on rendering
        // at that cost.
        Assert.Equal(1, Quality.ResolutionFactor);
    }

    [Fact]
    public void Saved_settings_survive_a_restart_and_unsaved_ones_are_undone()
    {
        game.StartSignedIn();
        game.Click("تنظیمات");
        game.Slide("صدای کل", 0.5f);
        game.Click("لرزش دسته هنگام بکسواد");
        game.Seconds(0.3f);
        game.PictureAtEverySize("settings-sound");
        game.Click("گرافیک");
        game.Slide("کیفیت تصویر", 2);
        game.Slide("سقف فریم", 1);
        game.Click("موج گرما");
        game.Expect("MEDIUM");
        game.Expect("30 fps");
        game.Seconds(0.3f);
        game.PictureAtEverySize("settings-graphics");
        game.Click("حساب");
        game.Expect(Journey.EmailOf("ali_1"));
        game.Expect("برقرار");
        game.Click("کپی شناسه");
        Assert.Equal(game.PlayerId, game.Host.Clipboard);
        game.Seconds(0.3f);
        game.PictureAtEverySize("settings-account");
        ExpectToastsClearOfTheDialog();
        game.Click("ذخیره");

        // Starting again as the same player makes the settings come from what was saved.
        game.StartAs("ali_1");
        game.Click("تنظیمات");
        game.Slide("صدای کل", 0.1f);
        // A slider works at once, before saving; Escape must then bring back the saved 0.5 and not
        // the 0.1 heard here.
        Assert.Equal(0.1f, Mixer.ListenerVolume, 0.01f);
        game.Press(Key.Escape);
        game.Settle();
        var settings = game.Find<settingManager>();
        Assert.Equal(0.5f, Mixer.ListenerVolume, 0.01f);
        // One click turned the second effect off, hence the 0 in second place; the other vibration
        // was not touched and stays on.
        Assert.Equal((false, true, "1011111111"), (settings.vibSpeed, settings.vibOther, settings.graphicEffects));
        Assert.Equal("1011111111", Assert.Single(settings.vc).GraphicSettingProperties);
        Assert.Null(Registry<ReflectionProbe>.First);
        // Step 1 of the frame slider is 30 fps, and step 2 of the quality slider, MEDIUM, renders
        // at 0.75.
        Assert.Equal((30, 0.75f), (Quality.FrameCap, Quality.ResolutionFactor));
    }

    /// <summary>At each window size, since a narrower one leaves less room around the dialog.</summary>
    void ExpectToastsClearOfTheDialog()
    {
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (1280, 720) })
        {
            game.Resize(width, height);
            // The last running canvas in the dialog layer is the open dialog; its Body is the
            // panel itself, which is what toasts must avoid.
            var dialog = Canvas.All.Last(canvas => canvas.IsRunning && canvas.Order == (int)Layer.Dialog).Node.Get<PanelMotion>()!.Body!;
            var toasts = game.Find<Toast>().Node.Children.Select(card => card.Box.ScreenRect).ToList();
            // Without a toast the next check would pass on an empty list, so this has to be called
            // while one is showing.
            Assert.NotEmpty(toasts);
            Assert.DoesNotContain(toasts, toast => toast.Overlaps(dialog.Box.ScreenRect));
        }
    }

    [Fact]
    public void With_the_server_stopped_a_call_ends_on_the_error_panel_and_Retry_succeeds_once_it_is_back()
    {
        // With no money to begin with, 30,000 can show only after the retried call has succeeded
        // and its callback has loaded the player again.
        game.StartSignedIn(prepare: player => (player.Wallet.Level, player.Wallet.Money) = (0, 0));
        game.StopServer();
        var panels = NakamaManager.Instance.GetRpcUiSettings(RpcNames.LevelManager);
        (panels.showLoading, panels.showSuccess) = (true, true);
        NakamaManager.Instance.levelManager(NakamaManager.NewTx(), _ => PlayerData.Instance.loadPlayerData());
        game.Expect("لطفاً صبر کنید");
        game.Expect("اتصال اینترنت را بررسی کنید.");
        game.Settle();
        game.Picture("status-error");

        // The server has to be back before the click, or Retry would end on the error panel again.
        game.RestartServer();
        game.Click("تلاش دوباره");
        game.Expect("30,000");
        game.Settle();
        game.Picture("status-success");
        // The success panel must not block the controls behind it, and it goes away by itself.
        Assert.True(game.Sees("انجام شد") && game.CanClick("تنظیمات"));
        game.ExpectGone("انجام شد");
    }

    [Fact]
    public void Replies_lost_after_the_commit_charge_once()
    {
        // The number of attempts one call makes before it gives up.
        const int OneWholeCall = 4;

        game.StartSignedIn();
        // Five lost replies use up a whole call and the first attempt of the next, which the game
        // makes unasked. The sixth attempt is answered, so the count below is 4 + 2.
        game.Server.Faults.DropReply(RpcNames.SaveTransaction, OneWholeCall + 1);
        PlayerData.Instance._SpendCurrency(500, WalletCodes.Money);
        // The debit is noted before any reply arrives, and is cleared once the charge is
        // confirmed.
        Assert.Equal(500, Prefs.GetInt(pfVc.PendingDebit));
        game.Expect("29,500");
        Assert.Equal((29_500, 0), (game.Stored(player => player.Wallet.Money), Prefs.GetInt(pfVc.PendingDebit)));
        Assert.Equal(OneWholeCall + 2, game.Server.Faults.Count(RpcNames.SaveTransaction));

        // Now just one whole call is lost, so the error panel appears and the player has to retry.
        // The server had already taken the 1000, so the retry must not take it twice: 29,500
        // becomes 28,500.
        game.Server.Faults.DropReply(RpcNames.SaveTransaction, OneWholeCall);
        interActionSave.Instance.ExecuteTransaction(-1000, 0, "playerData", PlayerData.Instance.exportPlayerData(), "", "", coin: false);
        game.Click("تلاش دوباره");
        game.Expect("28,500");
        Assert.Equal(28_500, game.Stored(player => player.Wallet.Money));
    }

    [Fact]
    public void A_profile_that_could_not_be_read_is_never_saved_and_can_be_asked_for_again()
    {
        game.StartSignedIn(SceneNames.Login, player => player.Profile.Items(nameof(savePlayerdata.Apparel)).Add("cap"));
        game.Reach<Button>("menuAd");
        // Reads fail until the count is set to 0 again; the garage then has no profile to show.
        game.Server.Faults.Fail(Operations.ReadStorage, int.MaxValue);
        game.Find<Curtain>().Go(SceneNames.Garage);
        game.Expect("ارتباط با سرور برقرار نشد.");
        game.Settle();
        game.Picture("status-profile-failed");

        PlayerData.Instance.adApreal("scarf");
        // The profile in memory was never filled from the server, so saving it would wipe out the
        // cap stored there.
        PlayerData.Instance.savePlayerDataLv0();
        game.Settle();
        Assert.Equal(["cap"], game.Stored(player => player.Profile.Apparel));

        game.Server.Faults.Fail(Operations.ReadStorage, 0);
        game.Click("تلاش دوباره");
        game.Reach<Button>("تنظیمات");
        // Added again, since the first scarf was never stored. No explicit save follows: adApreal
        // has to lead to one by itself now that the profile is loaded.
        PlayerData.Instance.adApreal("scarf");
        game.Settle();
        Assert.Equal(["cap", "scarf"], game.Stored(player => player.Profile.Apparel));
    }
}
