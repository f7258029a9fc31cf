namespace Dandeh.Game.Core;

// Whether this build may be played. The manual check lets the player in; the automatic one only offers the way in.
public sealed partial class loginManager
{
    public Label ServerFixingMessage = null!;

    public readonly Signal versionCorrect = new(), versionIncorrect = new(), serverFxing = new();

    /// <summary>The manual check ended without a verdict, because a record could not be read.</summary>
    public readonly Signal CheckFailed = new();

    public async void VerionControll()
    {
        if (await ReadVersions() is not { } versions)
            GiveUpCheck();
        else
            Judge(versions, Admit, getTesterTag);
    }

    public async void VerionControllAuto()
    {
        var versions = await ReadVersions();
        autoLoginDone = true;
        if (versions is not null)
            Judge(versions, OfferEntry, getTesterTagAuto);
    }

    public async void getTesterTag()
    {
        if (!await CheckTester(versionCorrect.Fire))
            GiveUpCheck();
    }

    /// <summary>An unreadable list offers the way in all the same, since entering checks again.</summary>
    public async void getTesterTagAuto()
    {
        autoLoginDone = false;
        if (!await CheckTester(OfferEntry))
            autoLoginDone = true;
    }

    void Judge(VersionControllData versions, Action admit, Action checkTester)
    {
        if (versions.serverFixing)
        {
            ServerFixingMessage.Text = versions.ServerFixingMessage ?? "";
            serverFxing.Fire();
        }
        else if (App.Version == versions.VersionPrev || App.Version == versions.VersionCurrent || App.Version == versions.VersionNext)
            admit();
        else if (App.Version == versions.versionTest)
            checkTester();
        else
            versionIncorrect.Fire();
    }

    void Admit()
    {
        versionCorrect.Fire();
        Log.Info("done");
    }

    void OfferEntry() => autoLoginDone = AutoEnterIsActive = true;

    void GiveUpCheck()
    {
        Say(NoConnection);
        CheckFailed.Fire();
    }

    static async Task<VersionControllData?> ReadVersions()
    {
        var value = await Server.LoadSystemData(SystemData.Version);
        if (value is not null)
            Log.Info("SUCCSES GAT VERSIONS" + value);
        return Json.TryRead<VersionControllData>(value);
    }

    /// <summary>Admits a tester and ends the game for anyone else. False when the list could not be read.</summary>
    static async Task<bool> CheckTester(Action admit)
    {
        if (Json.TryRead<testers>(await Server.LoadSystemData(SystemData.Testers)) is not { } list)
            return false;
        if (Server.Account?.User.Id is { } id && list.testerNames?.Contains(id) == true)
            admit();
        else
            App.Quit();
        return true;
    }
}
