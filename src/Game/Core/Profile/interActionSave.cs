/*
 * Carries a currency change and its storage objects to the server in one request, and survives
 * scene changes as a single instance. ExecuteTransactionUn stores the request in cached and sends
 * it; success clears it, while failure leaves it for the Reset button, which sends the same
 * request again. One request is remembered at a time, so a new change displaces a failed one.
 */
namespace Dandeh.Game.Core;

/// <summary>Sends a currency change together with up to two storage objects, under its own overlays, and can repeat a failed one.</summary>
public sealed class interActionSave : Component
{
    const float RepeatPause = 3;

    public static interActionSave Instance { get; private set; } = null!;

    public required Node Loading, Error;
    public required Button Reset;
    public List<string> ignoreLoadingInThisScense = [];

    /// <summary>Fired after every successful change.</summary>
    public readonly Signal endInter = new();

    /// <summary>A repeat was started a moment ago, so further presses are ignored.</summary>
    public bool doingInterAction;

    /// <summary>The last change, until it succeeds. It keeps its transaction id, so a repeat can't charge twice.</summary>
    SaveTransactionRequest? cached;

    bool ShowsOverlays => !ignoreLoadingInThisScense.Contains(Stage.Current?.Name ?? "");

    public void ExecuteTransaction(int amount, int requiredLevel, string? firstKey, string? firstValue, string? secondKey,
        string? secondValue, bool coin) =>
        ExecuteTransactionUn(amount, requiredLevel, firstKey, firstValue, secondKey, secondValue,
            coin ? WalletCodes.Coins : WalletCodes.Money);

    /// <summary>
    /// The amount is passed on with its sign; pfVc sends debits through the same server call as
    /// negative amounts.
    /// </summary>
    public void ExecuteTransactionUn(int amount, int requiredLevel, string? firstKey, string? firstValue, string? secondKey,
        string? secondValue, string unit)
    {
        (string? Key, string? Value)[] pairs = [(firstKey, firstValue), (secondKey, secondValue)];
        // A pair lacking its key or its value is left out, so a change may carry no storage object
        // at all.
        var items = pairs.Where(pair => !string.IsNullOrEmpty(pair.Key) && !string.IsNullOrEmpty(pair.Value))
            .Select(pair => new StorageInitItem { collection = StorageKeys.Main, key = pair.Key!, value = pair.Value });
        Send(cached = new(new(unit, amount), requiredLevel, [.. items], NakamaManager.NewTx()));
    }

    public void repeatLastInteraction()
    {
        if (doingInterAction || cached is null)
            return;
        // Blocks presses for the whole pause, even if the reply comes sooner.
        doingInterAction = true;
        After(RepeatPause, () => doingInterAction = false);
        Send(cached);
    }

    public void TransStart()
    {
        if (ShowsOverlays)
            (Loading.Active, Error.Active) = (true, false);
    }

    public void ErrorFinish()
    {
        if (ShowsOverlays)
            (Loading.Active, Error.Active) = (false, true);
    }

    public void SuccessFinish()
    {
        // The cache and overlays are cleared before endInter fires. Otherwise a listener that
        // starts another change would have its request and loading overlay wiped.
        removeCache();
        Loading.Active = false;
        endInter.Fire();
    }

    public void removeCache() => (cached, Error.Active) = (null, false);

    protected override void OnCreate()
    {
        // A duplicate leaves before it can take over Instance or subscribe to its button.
        if (!Stage.KeepFirst(this, Instance))
        {
            Log.Info("interActionSave already exists, destroying duplicate...");
            return;
        }
        Instance = this;
        Log.Info("interActionSave initialized as persistent singleton!");
        Reset.Clicked.Subscribe(repeatLastInteraction);
    }

    void Send(SaveTransactionRequest change)
    {
        TransStart();
        NakamaManager.Instance.SaveTransaction(change.Amount.Currency, change.Amount.Value, change.Level, change.Storage,
            Succeeded, Failed, change.Tx);
    }

    void Succeeded()
    {
        SuccessFinish();
        // The profile's amounts are not adjusted locally but read again, and only after endInter,
        // so its listeners still see the old ones.
        PlayerData.Instance?.getvalues();
    }

    void Failed(string code, string message)
    {
        ErrorFinish();
        Log.Error($"Error: {code} - {message}");
    }
}
