/*
 * Runs the code that touches the player's machine inside a TestWorld, made anew for each test. The
 * storage and keystore tests look at the real files under App.DataFolder, the settings tests at
 * the nodes and at Quality, and the link and vibration tests at what world.Host recorded.
 */
using Dandeh.Game.Core;

namespace Dandeh.Game.Tests.Core;

/// <summary>What stays on the player's machine: files, secrets, settings and links.</summary>
public sealed class DeviceTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_local_file_is_encrypted_stays_in_its_folder_and_reads_as_nothing_when_damaged()
    {
        LocalStringStorage.SaveString("note", "سلام\nAli");
        // An empty text is refused before anything is written: the next line still finds the
        // earlier note.
        Assert.Throws<ArgumentException>(() => LocalStringStorage.SaveString("note", ""));
        Assert.Equal("سلام\nAli", LocalStringStorage.LoadString("note"));
        Assert.DoesNotContain("Ali", File.ReadAllText(LocalStringStorage.GetFullPath("note")));

        // The random name keeps a file left in the parent folder by something else from deciding
        // the check.
        var outside = "escaped-" + Guid.NewGuid();
        LocalStringStorage.SaveString("../" + outside, "x");
        Assert.False(File.Exists(Path.Combine(App.DataFolder, "..", outside + ".txt")));

        File.WriteAllText(LocalStringStorage.GetFullPath("note"), "not base 64");
        Assert.Null(LocalStringStorage.LoadString("note"));
    }

    [Fact]
    public void A_secret_needs_its_key_which_only_the_owner_can_read()
    {
        App.Keystore.Write("login", "password");
        // A new Keystore and KeyFile hold nothing in memory, so the password has to come back from
        // the files alone.
        Assert.Equal("password", new Keystore(App.DataFolder, new KeyFile(App.DataFolder)).Read("login"));
        var keyFile = Path.Combine(App.DataFolder, "keystore.key");
        // .NET supports Unix file modes only off Windows.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));

        // The secret itself stays on disk, but without its key it reads as null instead of
        // throwing.
        File.Delete(keyFile);
        Assert.Null(new Keystore(App.DataFolder, new KeyFile(App.DataFolder)).Read("login"));
    }

    /// <summary>
    /// The effects always end up as ten flags: "x000000001" becomes "1000000001", and "01" is
    /// filled up with ones to "0111111111". A damaged text gives quality 5, while a readable text
    /// that merely lacks graphicSettings gives 0.
    /// </summary>
    [Theory]
    [InlineData("{ damaged", "1111111111", 5, 120)]
    [InlineData("""{"graphicEffects":"x000000001","FPSSettings":1}""", "1000000001", 0, 30)]
    [InlineData("""{"graphicEffects":"01","graphicSettings":3,"FPSSettings":5}""", "0111111111", 3, 0)]
    [InlineData("""{"graphicEffects":null,"graphicSettings":2,"FPSSettings":2}""", "1111111111", 2, 60)]
    public void Odd_stored_settings_still_give_a_game_that_plays(string stored, string effects, int quality, int frameCap)
    {
        LocalStringStorage.SaveString("setting", stored);
        // The cap is static, so a value left by another test could otherwise pass for the result.
        Quality.FrameCap = 0;
        var costly = world.Add(new disableLightsGraphic());
        var settings = world.Add(new settingManager());
        world.Seconds(1.1f);
        Assert.Equal((effects, quality, frameCap), (settings.graphicEffects, settings.graphicInt, Quality.FrameCap));
        // Qualities 0 and 2 remove the costly node, 3 and 5 keep it.
        Assert.Equal(quality <= 2, costly.IsDestroyed);
    }

    /// <summary>
    /// The saved volume decides: 0.04 counts as silence and 0.05 no longer does.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0.06f, true)]
    [InlineData(0.05f, 0.5f, false)]
    public void Turning_the_music_up_from_silence_asks_for_a_restart(float before, float after, bool asks)
    {
        var settings = world.Add(new settingManager { ShouldResetGame = new() });
        (settings.saveFile.musicSound, settings.musicSound) = (before, after);
        settings.save_();
        Assert.Equal(asks, settings.ShouldResetGame!.Active);
    }

    [Fact]
    public void The_driving_interface_fades_from_its_first_alpha_and_is_remembered()
    {
        var (gauge, details) = (new Image { Color = Color.Grey(1, 0.8f) }, new Node());
        // Both calls share one gauge and one details node. The first wraps the image in a node and
        // the second reuses it.
        UISettings Build() => world.Add(new UISettings
        {
            mainOpacity = new(), hideEngineDetails = new(), hideCenterDetails = new(), SEttingsPanel = new(),
            mainObjs = [gauge.Node ?? new Node().With(gauge)], enginedetPanel = [details],
        });

        var first = Build();
        (first.mainOpacity.Value, first.hideEngineDetails.IsOn) = (0.5f, true);
        first.saveAllDETS();
        // Switching off and on applies the fade again. It must start from the first alpha, 0.8 ×
        // 0.5 = 0.4, since fading the faded colour would give 0.2.
        first.Enabled = false;
        first.Enabled = true;
        Assert.Equal((0.4f, false), (gauge.Color.A, details.Active));
        // A second instance knows only what saveAllDETS stored.
        Assert.True(Build() is { mainOpacity.Value: 0.5f, hideEngineDetails.IsOn: true, hideCenterDetails.IsOn: false });
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("sms:+989120000000?body=a%20b", true)]
    [InlineData("sms:?body=a+b", true)]
    [InlineData("mailto:?subject=Report&body=a%20b", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("data:text/html,<script>alert(1)</script>", false)]
    [InlineData("FILE:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("run.sh", false)]
    [InlineData(@"C:\Windows\calc.exe", false)]
    [InlineData(@"\\host\share\a.exe", false)]
    [InlineData("smb://host/a.exe", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("http:/bin/sh", false)]
    [InlineData("", false)]
    public void Only_web_mail_and_message_addresses_are_opened_and_the_rest_is_logged(string url, bool opened)
    {
        new uirOpener { url = url }.openUrl();
        Assert.Equal(opened, world.Host.OpenedUrls.Contains(url));
        var logged = world.Logged.Any(entry => entry is { Level: LogLevel.Warning } && entry.Message.EndsWith(": " + url));
        // An empty address is neither opened nor logged.
        Assert.Equal(!opened && url != "", logged);
    }

    [Fact]
    public void Vibration_goes_to_a_gamepad_when_there_is_one()
    {
        var vibration = new VibrationController();
        vibration.Vibrate();
        world.Host.CanRumble = true;
        vibration.Vibrate(-1, 50);
        vibration.Vibrate(2, 50);
        // Three calls leave one rumble of strength 1: the call without a gamepad adds nothing, and
        // neither -1 nor 2 reaches the host as given.
        Assert.Equal([(1, TimeSpan.FromMilliseconds(50))], world.Host.Rumbles);
    }
}
