namespace Dandeh.Game.Scenes;

/// <summary>The game-server client and the transaction wrapper, with the overlays that they show in every scene.</summary>
public static class StatusPanel
{
    const float SuccessSeconds = 1.4f;

    /// <summary>Calls that the player did not ask for, or whose caller shows their progress and failure itself.</summary>
    static readonly string[] Silent =
    [
        RpcNames.HighwayRaceStart,
        RpcNames.GetServerTime, RpcNames.InitPlayer, RpcNames.SaveTransaction, RpcNames.SaveDamage, RpcNames.GetPendingPurchases,
    ];

    /// <summary>Calls whose outcome is plain to see, so that "done" would say nothing.</summary>
    static readonly string[] WithoutSuccess =
    [
        RpcNames.ChooseCar, RpcNames.UseKey,
        RpcNames.RaceStart, RpcNames.RaceFinish,
        RpcNames.DeliveryFinish,
    ];

    /// <summary>Calls that fill a list, which has a spinner of its own: a cover would interrupt the typing of a search.</summary>
    static readonly string[] ErrorsOnly = [RpcNames.GetShopDetails, RpcNames.MarketMyItems, RpcNames.MarketBrowse];

    /// <summary>Calls that a screen makes as it opens, or that have a show of their own to wait behind.</summary>
    static readonly string[] Rewards = [RpcNames.LevelManager, RpcNames.DailyReward, RpcNames.OpenBox];

    public static Node Client(ServerAddress server)
    {
        var client = new NakamaManager
        {
            scheme = server.Scheme, host = server.Host, port = server.Port,
            rpcLoadingPanel = Kit.Cover(),
            rpcSuccessPanel = Success(),
            rpcErrorPanel = Failure(out var message, out var retry, out var cancel),
            errorText = message, retryButton = retry, cancelButton = cancel,
            disabledRpcUiSceneNames = [SceneNames.Login],
            rpcUiSettings =
            [
                .. Silent.Select(name => new RpcUiSettings(name) { showLoading = false, showSuccess = false, showError = false }),
                .. WithoutSuccess.Select(name => new RpcUiSettings(name) { showSuccess = false }),

                // The depot marks the jobs that the server says are taken, and says so on its own board.
                new(RpcNames.DeliveryStart)
                {
                    showSuccess = false, errorsShownByCaller = [.. Roam.deliveryJob.DayRefusals.Select(refusal => refusal.Code)],
                },

                // A cover would take the pedals away at full speed.
                new(RpcNames.HighwayRaceFinish) { showLoading = false, showSuccess = false },
                .. ErrorsOnly.Concat(Rewards).Select(name => new RpcUiSettings(name) { showLoading = false, showSuccess = false }),
            ],
        };
        return new Node("Game server").With(client).Add(client.rpcLoadingPanel, client.rpcSuccessPanel, client.rpcErrorPanel);
    }

    public static Node Transactions()
    {
        var failure = Failure(out var message, out var retry, out var cancel);
        var wrapper = new interActionSave { Loading = Kit.Cover(), Error = failure, Reset = retry };
        message.Text = "تراکنش انجام نشد.";
        cancel.Clicked.Add(wrapper.removeCache);
        return new Node("Transactions").With(wrapper).Add(wrapper.Loading, wrapper.Error);
    }

    /// <summary>What went wrong, over a Retry (Enter) and a way out (Esc). Only one such dialog shows at a time.</summary>
    public static Node Failure(out Label message, out Button retry, out Button cancel, string wayOut = "انصراف")
    {
        var panel = Kit.Modal(out var motion, Layer.Status, Theme.MediumPanel,
            Kit.Icon("warning", Theme.LargeIcon).Tinted(Theme.Bad).Anchored(Anchor.Centre),
            Kit.Text("", Theme.HeadingSize).Centred().Padded(Theme.SmallGap).Out(out message),
            Kit.EvenRow(
                Kit.Button("تلاش دوباره", icon: "refresh", look: Look.Accent).Shortcut(Key.Enter).Out(out retry),
                Kit.Button(wayOut).Shortcut(Key.Escape).Out(out cancel)));
        return panel.With(new FailureDialog { Motion = motion, Retry = retry, WayOut = cancel });
    }

    static Node Success()
    {
        var motion = new PanelMotion { FromScale = 0.8f };
        motion.Opened.Add(() =>
        {
            motion.CancelDelayedCalls();
            motion.After(SuccessSeconds, () => motion.Close(quietly: true));
        });
        motion.Body = Kit.Row(Kit.Icon("check").Tinted(Theme.Good), Kit.Figure("انجام شد"))
            .On(Theme.SolidPanel, Theme.Good).Padded(Theme.Gap).Anchored(Anchor.Top).Margin(new(Top: Theme.TopBarHeight));
        return Kit.Canvas(Layer.Status, Kit.Page(motion.Body)).With(motion).Hidden();
    }
}
