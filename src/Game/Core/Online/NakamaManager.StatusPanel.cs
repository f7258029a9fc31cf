/*
 * Shows the loading, success or error face for the remote call in progress and passes the player's
 * Retry or Cancel back to the calls that wait. CallRpcWithRetryAsync fetches the call's row of
 * switches, shows loading, then success or an error, and waits only if ShowRpcError returns true.
 * The buttons complete the pending retry signals, which wakes those calls. All calls share one set
 * of nodes, so the latest one to show something wins, and ShowUnansweredError restores a question
 * that was covered.
 */
namespace Dandeh.Game.Core;

// The one status panel of all remote calls. Every piece of it is optional, and the success face has to close itself.
public sealed partial class NakamaManager
{
    /// <summary>
    /// Used to create rows in advance. A name missing here still works, as GetRpcUiSettings adds
    /// its row on first use.
    /// </summary>
    public static IReadOnlyList<string> KnownRpcNames { get; } =
    [
        "init_player", "get_wallet", "get_server_time", "test_hello", "save_transaction", "buy_part", "sell_part", "install_part",
        "install_engine", "add_engine", "buy_car", "sell_car", "save_car_money", "choose_car", "buy_spot", "save_damage",
        "sell_inventory", "pay_fine", "repair_manager", "open_box", "level_manager", "daily_reward", "use_key", "get_plate", "refill",
        "add_octane", "race_start", "race_finish", "highway_race_start", "highway_race_finish", "delivery_start", "delivery_finish",
        "get_shop_details", "get_pending_purchases", "buy_and_install_body_part", "install_body_part", "sell_body_part",
        "market_list_item", "market_unlist_item", "market_buy", "market_my_items", "market_browse", "get_parts_catalog",
        "get_cars_catalog", "get_price_multiplier", "get_item_links", "get_body_parts_catalog", "get_boxes_catalog",
        "get_keys_catalog", "get_bottles_catalog", "get_shop_config", "request_password_reset", "confirm_password_reset",
    ];

    public Node? rpcLoadingPanel, rpcSuccessPanel, rpcErrorPanel;
    public Label? errorText;
    public Button? retryButton, cancelButton;

    /// <summary>Independent Loading, Success and Error UI switches for each RPC.</summary>
    public List<RpcUiSettings> rpcUiSettings = [];

    /// <summary>RPC UI is completely disabled in these scenes. Names are case-insensitive.</summary>
    public List<string> disabledRpcUiSceneNames = [];

    public void EnsureAllRpcUiSettingsExist()
    {
        foreach (var name in KnownRpcNames)
            GetRpcUiSettings(name);
    }

    /// <summary>A call's row; one with every switch on is added when it has none.</summary>
    public RpcUiSettings GetRpcUiSettings(string rpcName)
    {
        // Case and outer spaces don't count: " Buy_Part " finds the row "buy_part". Without this a
        // second row would be added and the configured switches ignored.
        var row = rpcUiSettings.Find(row => SameName(row.rpcName, rpcName.Trim()));
        if (row is null)
            rpcUiSettings.Add(row = new(rpcName));
        return row;
    }

    /// <summary>
    /// Blank entries match nothing, and a null scene name matches no entry, so the panel stays
    /// enabled then.
    /// </summary>
    public bool IsRpcUiEnabledInScene(string? sceneName) => !disabledRpcUiSceneNames.Exists(entry => SameName(entry, sceneName));

    public bool IsRpcUiEnabledInActiveScene() => IsRpcUiEnabledInScene(Stage.Current?.Name);

    /// <summary>
    /// Leaves the success face alone and locks both buttons, so a hidden question can't be
    /// answered.
    /// </summary>
    public void HideAllRpcStatusUi()
    {
        rpcLoadingPanel?.Active = false;
        rpcErrorPanel?.Active = false;
        AllowAnswers(false);
    }

    public void ShowRpcLoading(RpcUiSettings? row) => ShowOnly(rpcLoadingPanel, row?.showLoading);

    public void ShowRpcSuccess(RpcUiSettings? row) => ShowOnly(rpcSuccessPanel, row?.showSuccess);

    /// <summary>Answers whether the player can now press Retry.</summary>
    public bool ShowRpcError(string error, RpcUiSettings? row)
    {
        // False here makes the call end at once with its last reply or failure, leaving the error
        // to the caller.
        if (!ShowOnly(rpcErrorPanel, row?.showError == true && row.errorsShownByCaller.Contains(error) is false))
            return false;
        errorText?.Text = RpcErrorTranslator.GetMessage(error);
        AllowAnswers(true);
        // A call may wait only if Retry can be seen. With the button missing or under an inactive
        // parent, nobody could answer and the call would hang.
        return retryButton?.Node.ActiveInScene == true;
    }

    public void RetryLastRpc()
    {
        // Locked before the calls wake, so a second click can't answer an error that hasn't been
        // shown yet.
        AllowAnswers(false);
        // Answers all waiting calls, not just the latest, because they share this one panel.
        CompleteAllRetrySignals(retry: true);
    }

    public void CancelPendingRpc()
    {
        HideAllRpcStatusUi();
        // False ends each waiting call with the reply or exception of its last attempt.
        CompleteAllRetrySignals(retry: false);
    }

    /// <summary>A later call hides the panel that an earlier one waits on; this brings it back.</summary>
    void ShowUnansweredError()
    {
        // Runs as each call ends. If A waits on its error while B succeeds, B's faces have hidden
        // A's question, and it is shown again here.
        if (WaitingCalls() is [.., var latest])
            ShowRpcError(latest.Error, latest.Row);
    }

    void HandleRpcUiSceneLoaded(Scene scene)
    {
        // The panel can't appear in such a scene, so waiting calls are cancelled rather than left
        // without an answer.
        if (!IsRpcUiEnabledInScene(scene.Name))
            CancelPendingRpc();
    }

    void InitializeRpcStatusUi()
    {
        HideAllRpcStatusUi();
        errorText?.Text = "";
        retryButton?.Clicked.Subscribe(RetryLastRpc);
        cancelButton?.Clicked.Subscribe(CancelPendingRpc);
    }

    /// <summary>
    /// Mirrors the subscriptions in InitializeRpcStatusUi; a handler added there must be removed
    /// here.
    /// </summary>
    void UnbindRpcButtons()
    {
        retryButton?.Clicked.Unsubscribe(RetryLastRpc);
        cancelButton?.Clicked.Unsubscribe(CancelPendingRpc);
    }

    bool ShowOnly(Node? face, bool? wanted)
    {
        // Hiding comes first, even when the new face isn't wanted, or an earlier loading face
        // would stay up. A null switch counts as off.
        HideAllRpcStatusUi();
        if (wanted != true || !IsRpcUiEnabledInActiveScene())
            return false;
        face?.Active = true;
        // True even when the face itself is missing, which is why ShowRpcError also checks the
        // retry button.
        return true;
    }

    void AllowAnswers(bool allowed)
    {
        retryButton?.Interactable = allowed;
        cancelButton?.Interactable = allowed;
    }

    /// <summary>
    /// Only the configured side is trimmed; GetRpcUiSettings trims the other before it calls.
    /// </summary>
    static bool SameName(string? configured, string? name) =>
        !string.IsNullOrWhiteSpace(configured) && configured.Trim().Equals(name, StringComparison.OrdinalIgnoreCase);
}
