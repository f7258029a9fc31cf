using System.Globalization;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

// The day's ten jobs, drawn from the player's seed for the server's date as the server draws them, and kept in this machine's
// files with the marks of those taken until the date moves on.
public sealed partial class deliveryJob
{
    public const int Slots = DeliveryBoard.Slots, LeastLevel = 10;
    public const string JobFile = "DJ", DateFile = "LJUtime";
    const string DateFormat = "yyyy-MM-dd";
    const DateTimeStyles InUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    static readonly (string Words, Func<carValues, bool> Applies)[] Faults =
    [
        (" سوخت نا کافی ", car => car.currentFuel < 15),
        (DeliveryTerms.BodyDamage, car => car.currenthealth > DeliveryTerms.MostBodyDamage),
        (" خرابی موتور ", car => car.currentdamage > 0.35f),
        (" کمبود آب رادیاتور ", car => car.coolantpercent < 0.5f),
        (" کمبود روغن موتور ", car => car.oilPercent < 0.5f),
    ];

    public readonly List<deliveryInfo> deliveries = [];

    /// <summary>The cards of <see cref="deliveries"/>, in the same order.</summary>
    readonly List<deliveryUi> cards = [];

    /// <summary>A card with a <see cref="deliveryUi"/>, and the node under which the cards are made.</summary>
    public Template Row = null!;
    public Node Board = null!;

    /// <summary>
    /// Shown while the car, the wallet and the server's date are being read, until a read fails; and while the player's level keeps
    /// the board shut.
    /// </summary>
    public Node Loading = null!, Lock = null!;

    public Label Fitness = null!;

    /// <summary>The board has been built.</summary>
    public bool alreadyDone;

    /// <summary>Why the car should not take a job, or nothing. It is advice: the board still offers the jobs.</summary>
    public static string FitnessOf(carValues car) =>
        string.Concat(Faults.Where(fault => fault.Applies(car)).Select(fault => fault.Words)) is { Length: > 0 } reasons
            ? DeliveryTerms.Unfit + reasons + DeliveryTerms.UnfitEnd
            : "";

    /// <summary>Why the car can't take the job, as the server would refuse it, or null.</summary>
    public static DeliveryRefusal? RefusalOf(carValues car, deliveryInfo job) =>
        DeliveryTerms.Refusal(car.stateInd, car.cargoSpace, job.space);

    /// <summary>The server's date is being read; the car has been read once; the board has been asked for once by itself.</summary>
    bool reading, carRead, asked;

    /// <summary>The car has been read: the board needs its cargo space.</summary>
    public void CarRead()
    {
        carRead = true;
        BuildWhenReady();
    }

    /// <summary>
    /// Builds the board once the car and the wallet have both been read, whichever comes last: the board is drawn at the player's
    /// level, and its cards say whether the car holds each job and the money covers its deposit. Until then it shows that it is
    /// loading; after a failed read, only the player's retry asks again.
    /// </summary>
    void BuildWhenReady()
    {
        if (!asked && carRead && PD.IsLoaded)
        {
            asked = true;
            CheckAndUpdateServerDate();
        }
    }

    public void CheckAndUpdateServerDate()
    {
        if (!alreadyDone && !reading && carRead && PD.IsLoaded)
            Refresh().Forget();
    }

    static DateOnly? DateIn(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, InUtc, out var time)
            ? DateOnly.FromDateTime(time)
            : null;

    static async Task<DateOnly?> ReadServerDate()
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Error("Not logged in to Nakama!");
            return null;
        }
        var (today, error) = ((DateOnly?)null, "");
        await Attempts.Make(async () =>
        {
            var time = await NakamaManager.Instance.GetServerTime();
            today = DateIn(time?.datetime);
            error = time is null ? "Server time response is null" : "Invalid datetime format: " + time.datetime;
            return today is not null;
        }, attempt => Log.Warning($"Server time load interrupted. Retrying... {attempt}. Last error: {error}"));
        if (today is null)
            Log.Error("Could not load server time after 5 attempts. Last error: " + error);
        return today;
    }

    static void TurnCalendarTo(DateOnly today)
    {
        var (text, saved) = (today.ToString(DateFormat, CultureInfo.InvariantCulture), DateIn(LocalStringStorage.LoadString(DateFile)));
        Log.Info("date Nakama Server: " + text);
        Log.Info(saved is null ? "no date saved" : today > saved ? "day passed" : "not passed a day");
        if (saved is null || today > saved)
            LocalStringStorage.SaveString(DateFile, text);
        for (var slot = 0; today > saved && slot < Slots; slot++)
            LocalStringStorage.DeleteString(JobFile + slot);
    }

    static void Save(int slot, deliveryInfo job) => LocalStringStorage.SaveString(JobFile + slot, Json.Write(job));

    async Task Refresh()
    {
        (Loading.Active, reading) = (true, true);
        var today = await ReadServerDate();
        if (IsDestroyed)
            return;
        (Loading.Active, reading) = (false, false);
        if (today is null)
            return;
        TurnCalendarTo(today.Value);
        getJobs(NakamaManager.Instance.Session?.UserId ?? "", today.Value);
        makeButtons();
        alreadyDone = true;
    }

    /// <summary>A file keeps its slot when it holds the job that the board drew there, at the player's level or an earlier one.</summary>
    void getJobs(string player, DateOnly today)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var inSlot = slot;
            bool IsDrawn(deliveryInfo job) =>
                DeliveryBoard.FactorsUpTo(PD.Orglevel).Any(factor => job.Is(DeliveryBoard.Draw(player, today, inSlot, factor)));
            deliveries.Add(LocalStringStorage.LoadRecord<deliveryInfo>(JobFile + slot, IsDrawn) ?? newJob(player, today, slot));
        }
    }

    deliveryInfo newJob(string player, DateOnly today, int slot)
    {
        var job = deliveryInfo.From(DeliveryBoard.Draw(player, today, slot, lvCoef(PD.Orglevel)));
        Save(slot, job);
        return job;
    }

    void makeButtons()
    {
        foreach (var (slot, job) in deliveries.Index())
        {
            var row = Row.Spawn(Board);
            row.LocalEuler = new(0, 0, Rng.Range(-5, 5));
            var card = row.Require<deliveryUi>();
            card.Show(job, cv.cargoSpace, PD.money);
            cards.Add(card);
            card.selectButton.Node.Name = $"بار {slot + 1}";
            card.selectButton.Clicked.Add(() => jobClicked(slot));
        }
    }

    void ShowMenu()
    {
        Lock.Active = PD.level < LeastLevel;
        Board.Active = !Lock.Active;
        Fitness.Text = cv.UpdateStageActive ? FitnessOf(cv) : "";
    }
}
