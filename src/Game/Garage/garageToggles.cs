using Dandeh.Game.Core;

namespace Dandeh.Game.Garage;

/// <summary>The twelve spot toggles of the garage, and the purchase of the next spot. Enable it once the profile has loaded.</summary>
public sealed class garageToggles : Component
{
    /// <summary>What stands in one spot's place: its toggle once it is owned, before that its offer, and before that its lock.</summary>
    public sealed record Spot(int Number, Toggle Toggle, Node Offer, Node Lock);

    public required IReadOnlyList<Spot> Spots;
    public required PlayerData pd;

    /// <summary>The confirmation, its question, its yes, and the button that leads to the coins instead.</summary>
    public required PanelMotion surePanel;
    public required Label t;
    public required Node buy, shop;

    public required Node loading;

    /// <summary>The price last offered, in coins.</summary>
    public int currentgToBuy;

    public void startBuy(int price)
    {
        currentgToBuy = price;
        var affordable = pd.coin >= price;
        t.Text = affordable ? "are you sure you want to buy another garage?" : "you don't have enough coins";
        (buy.Active, shop.Active) = (affordable, !affordable);
        surePanel.Open();
    }

    public void buygar()
    {
        if (loading.Active)
            return;
        loading.Active = true;
        NakamaManager.Instance.buySpot(Guid.NewGuid().ToString(),
            _ =>
            {
                loading.Active = false;
                pd.loadPlayerData();
            },
            (code, message) =>
            {
                loading.Active = false;
                CallLog.Refused(code, message);
            });
    }

    protected override void OnEnable()
    {
        foreach (var spot in Spots)
            spot.Toggle.SetSilently(pd.Selected(spot.Number));
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Spots.Count; i++)
        {
            var spot = Spots[i];
            var owned = pd.HasSpot(spot.Number);
            var offered = !owned && pd.HasSpot(spot.Number - 1);
            (spot.Toggle.Node.Active, spot.Offer.Active, spot.Lock.Active) = (owned, offered, !owned && !offered);
        }
        CopyToProfile();
    }

    /// <summary>Makes the profile's selection that of the toggles.</summary>
    public void CopyToProfile()
    {
        for (var i = 0; i < Spots.Count; i++)
            pd.Selected(Spots[i].Number) = Spots[i].Toggle.IsOn;
    }
}
