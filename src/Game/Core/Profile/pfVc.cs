namespace Dandeh.Game.Core;

/// <summary>Credits or debits one currency, trying five times. An amount of 0 sends nothing and calls neither callback.</summary>
public static class pfVc
{
    /// <summary>Preferences that hold the amount of a money change from before it is sent until it has succeeded.</summary>
    public const string PendingCredit = "dmn", PendingDebit = "dbt";

    /// <summary>All attempts carry one transaction id, so a lost reply does not charge twice.</summary>
    public static async Task<bool> ExecuteTransactionWithRetry(string currency, long amount, string operationName)
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Error(operationName + " failed: Not logged in.");
            return false;
        }
        var tx = NakamaManager.NewTx();
        string? lastError = null;

        async Task<bool> Send()
        {
            var failure = new TaskCompletionSource<string?>();
            NakamaManager.Instance.SaveTransaction(currency, amount, 0, null,
                () => failure.SetResult(null), (code, message) => failure.SetResult($"{code} - {message}"), tx);
            return (lastError = await failure.Task) is null;
        }

        if (await Attempts.Make(Send,
            attempt => Log.Warning($"{operationName} interrupted. Retrying... {attempt}. Last error: {lastError}")))
            return true;
        Log.Error($"{operationName} failed after {Attempts.Count} attempts. Last error: {lastError}");
        return false;
    }

    /// <summary>Adds money.</summary>
    public static void _aM(int amount, Action? onSuccess = null, Action? onError = null) =>
        CreditMoney(amount, "Add HD", onSuccess, onError);

    /// <summary>Adds the money for sold spares.</summary>
    public static void _aMInvnt(int amount, Action? onSuccess = null, Action? onError = null) =>
        CreditMoney(amount, "Add inventory HD", onSuccess, onError);

    /// <summary>Adds any currency.</summary>
    public static void _aVC(int amount, string code, Action? onSuccess = null, Action? onError = null) =>
        Change(code, amount, "Add " + code, onSuccess, onError);

    /// <summary>Spends any currency.</summary>
    public static void _sVC(int amount, string code, Action? onSuccess = null, Action? onError = null) =>
        Change(code, -(long)amount, "Spend " + code, onSuccess, onError);

    static void CreditMoney(int amount, string operationName, Action? onSuccess, Action? onError)
    {
        if (amount == 0)
            return;
        Prefs.SetInt(PendingCredit, amount);
        Change(WalletCodes.Money, amount, operationName, (() => Prefs.SetInt(PendingCredit, 0)) + onSuccess, onError);
    }

    static async void Change(string code, long amount, string operationName, Action? onSuccess, Action? onError)
    {
        if (amount != 0)
            (await ExecuteTransactionWithRetry(code, amount, operationName) ? onSuccess : onError)?.Invoke();
    }
}
