/*
 * Shows the chosen car as its server record allows. opening() starts getDailyDetails, which drops
 * the old records and fetches one for every car at the same time. OnFrame reads currentDetails
 * anew each frame, so the end of a download needs no call to redraw. Each download fills the list
 * it was given, and one whose list is no longer OnlineDetails has been overtaken and leaves the
 * panels alone.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>The showroom. A record on the server says of each car whether it is on sale, and nothing shows until all have come.</summary>
public sealed class dealershipShop : CarShop
{
    const string CoveredSuffix = "-C";

    public Image logoImage = null!;
    public Surface background = null!;
    public Label serverDetails = null!;
    public Node loading = null!, errorPanel = null!;

    /// <summary>The records of this opening, in the order of their arrival.</summary>
    public List<dealershipDetails> OnlineDetails { get; private set; } = [];

    public bool detailsDownloaded { get; private set; }

    /// <summary>
    /// Null until the download is complete. If no record bears the car's name, the first one stands
    /// in, and OnFrame compares the names again to tell the two cases apart.
    /// </summary>
    public dealershipDetails? currentDetails =>
        detailsDownloaded ? OnlineDetails.FindLast(record => record.carName == currentPreset.carname) ?? OnlineDetails[0] : null;

    /// <summary>The text that the server stores for a record, for whoever writes those.</summary>
    public static string convertToJson(dealershipDetails detailsToConVert) => Json.Write(detailsToConVert);

    public override void opening()
    {
        base.opening();
        getDailyDetails();
    }

    /// <summary>
    /// Starts a new list instead of emptying the old one, because an earlier download may still be
    /// adding to that.
    /// </summary>
    public void getDailyDetails()
    {
        (detailsDownloaded, OnlineDetails) = (false, []);
        if (havePart)
            Download(OnlineDetails).Forget();
        else
            Log.Warning("Parts list is empty or null.");
    }

    protected override void OnFrame()
    {
        var record = currentDetails;
        noCar.Active = record is null;
        if (record is null || record.carName != currentPreset.carname)
        {
            ShowNothing();
            serverDetails.Node.Active = false;
            return;
        }
        // A car neither active nor sold out is shown covered, with the suffix "-C"; an active or a
        // sold out one has its plain picture.
        ShowCar(record is { active: false, soldout: false } ? CoveredSuffix : "");
        (background.Color, logoImage.Sprite) = (RecordColor.Read(currentPreset.bgColor), Content.Find<Sprite>(currentPreset.carLogo));
        (serverDetails.Node.Active, serverDetails.Text) = (!record.active, record.detailsLock ?? "");
        if (record.active)
            ShowOffer();
        else
            (installAndPrice.Active, lockedpanel.Active, coinbg.Active, cost.Text) = (false, false, false, "");
    }

    async Task Download(List<dealershipDetails> records)
    {
        (errorPanel.Active, loading.Active) = (false, true);
        // A car that fails only leaves its record out, so the count below reveals it: 9 records
        // for 10 cars bring up the error panel, and no car shows.
        await Task.WhenAll(cars.Select(car => Fetch(car.carname, records)));
        if (IsDestroyed || records != OnlineDetails)
            return;
        detailsDownloaded = records.Count == cars.Count;
        (errorPanel.Active, loading.Active) = (!detailsDownloaded, false);
        if (detailsDownloaded)
            Log.Info("All data downloaded successfully.");
        else
            Log.Warning("Some data failed to download.");
    }

    async Task Fetch(string carname, List<dealershipDetails> records)
    {
        string? error = null;

        async Task<bool> Read()
        {
            // Each attempt starts without an error, so the log names the last attempt's failure
            // and not an older one.
            error = null;
            var stored = await NakamaManager.Instance.LoadUserStorageData("", SystemData.Collection, carname,
                onError: (code, message) => error = $"{code} - {message}");
            // An error already reported by the server is kept; the text about empty data is used
            // only when there is none.
            if (string.IsNullOrEmpty(stored?.Value))
                error ??= "Storage data is empty.";
            else if (Json.TryRead<dealershipDetails>(stored.Value) is { } record)
                records.Add(record);
            else
                error = "Deserialized car data is null.";
            return error is null;
        }

        // A destroyed shop counts as success, which ends the retries without logging an error.
        if (!await Attempts.Make(async () => IsDestroyed || await Read(),
            attempt => Log.Warning($"Car data load interrupted for {carname}. Retrying... {attempt}. Last error: {error}")))
            Log.Error($"Could not load data for {carname} after {Attempts.Count} attempts. Last error: {error}");
    }
}
