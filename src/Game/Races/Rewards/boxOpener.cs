using Dandeh.Game.CarData;

namespace Dandeh.Game.Races;

/// <summary>Lists the player's boxes as pages, opens the one in view and lays out what the server drew from it.</summary>
public sealed class boxOpener : Component
{
    const float BlockedSeconds = 1;
    const int MostRewards = 3;

    public required PlayerData pd;
    public required SwipeList sss;
    public required Button btOpen;
    public required Node havebox, haventBox, rewardsPanel;
    public required Label moneyText;

    /// <summary>The five backgrounds, of which a box's <see cref="packpreset.bg"/> names one.</summary>
    public required IReadOnlyList<Node> Backgrounds;

    /// <summary>Makes a box's page from its card.</summary>
    public required Func<Node, Node> DressPage;

    /// <summary>Fired with the opened box, once its rewards lie in <see cref="rewardsPanel"/>.</summary>
    public readonly Signal<packpreset> onOpened = new();

    public bool isopening;
    public bool notdoingInterAction = true;

    /// <summary>The box of each page.</summary>
    List<Template> pacs = [];

    public Template? currentGo => pacs.ElementAtOrDefault(sss.Current);

    public packpreset? currentpreset => currentGo?.Prototype.Require<packpresetcontainer>().pp;

    Node packpanel => sss.Content;

    public void setupp()
    {
        (notdoingInterAction, isopening) = (true, false);
        addparts();
    }

    /// <summary>Stays on the same page, or on the last when that is gone.</summary>
    public void addparts()
    {
        var page = sss.Current;
        Clear(packpanel);
        pacs = [.. pd.boxes.OfType<Template>()];
        packpanel.Add(pacs.Select(box => DressPage(box.Build())));
        sss.Setup(page);
        (havebox.Active, haventBox.Active) = (pacs.Count > 0, pacs.Count == 0);
    }

    public void open()
    {
        if (!notdoingInterAction || currentGo is not { } box || currentpreset is not { } preset)
            return;
        (notdoingInterAction, isopening) = (false, true);
        After(BlockedSeconds, () => (notdoingInterAction, isopening) = (true, false));
        // The player may leaf on before the reply comes, so it is given the box that was sent.
        NakamaManager.Instance.openBox(box.Name, NakamaManager.NewTx(), reply => Show(box, preset, reply), RewardLog.Refused);
        ShowBackground(preset);
    }

    public void ShowBackground(packpreset box)
    {
        for (var i = 0; box.bg >= 1 && box.bg <= Backgrounds.Count && i < Backgrounds.Count; i++)
            Backgrounds[i].Active = i + 1 == box.bg;
    }

    protected override void OnStart() => btOpen.Clicked.Subscribe(open);

    protected override void OnEnable() => setupp();

    protected override void OnFrame() => btOpen.Box.Interactable = !isopening;

    protected override void OnDisable()
    {
        CancelDelayedCalls();
        Clear(packpanel);
        Clear(rewardsPanel);
    }

    void Show(Template box, packpreset preset, OpenBoxResponse reply)
    {
        Log.Info("Box: " + reply.Box);
        if (IsDestroyed)
            return;
        moneyText.Text = $"{reply.Money} hds";
        Clear(rewardsPanel);
        var shown = (reply.Rewards ?? []).Take(preset.rewardCount <= MostRewards ? preset.rewardCount : 0);
        rewardsPanel.Add([.. shown.Select(reward => preset.FindRewardObject(reward.Category, reward.Name)?.Build())]);
        pd.boxes.Remove(box);
        addparts();
        onOpened.Fire(preset);
        pd.loadPlayerData();
    }

    static void Clear(Node panel)
    {
        foreach (var child in panel.Children.ToArray())
            child.Hidden().Destroy();
    }
}
