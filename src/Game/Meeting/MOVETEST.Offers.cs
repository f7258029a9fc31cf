/*
 * Runs the offers side of a player at the meeting: which buttons a spot shows, and what pressing
 * them does. BindButtons wires the controls once, on the owner's copy, and UpdateUi then refreshes
 * them from the main part's frame loop. A sale or race goes through two presses: an opener shows
 * the shared panel through Ask, and the panel's confirm button runs the second handler. The spot's
 * name and fields come from ColliderManageMentMeeting, which the zones fill in, while the player's
 * own offers live in Fields, which the network component sends out.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Meeting;

// What the local player can do at a spot: get in, like, offer and answer offers.
public sealed partial class MOVETEST
{
    const int HighestSalePrice = 2_000_000;

    /// <summary>Likes left to give during this visit.</summary>
    public int likes { get; private set; } = 3;

    /// <summary>Whose race the open panel asks about.</summary>
    string challenger = "";

    /// <summary>
    /// Compared with the player's own name, this decides whose spot it is; the empty string means
    /// the avatar stands in none.
    /// </summary>
    static string SpotName => ColliderManageMentMeeting.Instance?.CurrentColliderName ?? "";

    /// <summary>The fields of the spot's owner; blank outside every spot.</summary>
    static PlayerFields SpotOwner => ColliderManageMentMeeting.Instance?.NTF?.Fields ?? default;

    /// <summary>An offer stands until its owner leaves, and rules out another.</summary>
    bool MayOffer => Own is { Car.haveCarOnSpot: true } && !Fields.SellCar && !Fields.ReadyForRace;

    /// <summary>
    /// Needs to run once per owner, since each call adds another set of handlers.
    /// </summary>
    void BindButtons(OwnPlayer own)
    {
        var ui = own.ui;
        (Button, Action<OwnPlayer>)[] openers =
        [
            (ui.BuyCar, openBuyCarPanel), (ui.RaceAcp, openRaceAcpPanel), (ui.sellCarBt, OpenSellCarPanel), (ui.raceRec, openRaceRecPanel),
        ];
        (Button, Action<OwnPlayer>)[] confirmations =
            [(ui.sellCarSureBt, sellSure), (ui.raceSureRec, racereqsure), (ui.BuySureCar, ExplainPurchase), (ui.RaceSureAcp, AcceptRace)];
        // Openers also load the player data, because the price checks and the race slider's limit
        // read its money.
        foreach (var (button, _) in openers)
            button.Clicked.Add(own.pd.loadPlayerData);
        foreach (var (button, handler) in openers.Concat(confirmations))
            button.Clicked.Add(() => handler(own));
        // The panel closes after any confirmation, even one whose handler turned the request down.
        foreach (var (button, _) in confirmations)
            button.Clicked.Add(ui.surePanel.Close);
        ui.Like.Clicked.Add(() => LikePlayer(own));
        ui.HopIn.Clicked.Add(() => getInOutCar(true));
        ui.GetOut.Clicked.Add(OUTcAR);
    }

    /// <summary>
    /// Without a car the controls keep the state they had. An offer that costs too much stays
    /// visible but can't be pressed: with 400 in hand and a price of 500, BuyCar is active and not
    /// interactable.
    /// </summary>
    void UpdateUi(OwnPlayer own)
    {
        if (Car is null)
            return;
        var (ui, owner, mine) = (own.ui, SpotOwner, SpotName == Fields.username);
        ui.HopIn.Node.Active = mine;
        // Making either offer turns MayOffer false, so both buttons disappear together.
        ui.sellCarBt.Node.Active = ui.raceRec.Node.Active = mine && MayOffer;
        (ui.Like.Node.Active, ui.Like.Interactable) = (!mine && SpotName != "", likes > 0 && !own.pla.likes.Contains(SpotName));
        (ui.BuyCar.Node.Active, ui.BuyCar.Interactable) = (!mine && owner.SellCar, own.pd.money >= owner.sellCarPrice);
        (ui.RaceAcp.Node.Active, ui.RaceAcp.Interactable) = (!mine && owner.ReadyForRace, own.pd.money >= owner.receOffer);
        ui.likeCount.Node.Active = likes > 0;
        ui.likeCount.Set($"{likes}");
    }

    /// <summary>
    /// The checks run left to right, so giveLike is not called once the likes are used up or at the
    /// player's own spot, and a like is spent only if giveLike returns true.
    /// </summary>
    void LikePlayer(OwnPlayer own)
    {
        if (likes > 0 && SpotName != Fields.username && own.pla.giveLike(SpotName))
            likes--;
    }

    static void openBuyCarPanel(OwnPlayer own)
    {
        if (SpotOwner.SellCar)
            AskToPay(own, "از خرید این ماشین مطمئن هستی؟", SpotOwner.sellCarPrice, own.ui.BuySureCar);
    }

    /// <summary>
    /// The name is kept at this moment because SpotName follows the avatar, which may have moved by
    /// the time AcceptRace uses it.
    /// </summary>
    void openRaceAcpPanel(OwnPlayer own)
    {
        challenger = SpotName;
        if (!MayOffer)
            Toast.Info("تا وقتی خودتان پیشنهادی باز دارید، نمی‌توانید مسابقه‌ای را بپذیرید.");
        else if (SpotOwner.ReadyForRace)
            AskToPay(own, "مطئنی میخوای با این حریف مسابقه بدی؟", SpotOwner.receOffer, own.ui.RaceSureAcp);
    }

    /// <summary>
    /// Having exactly the amount is enough. With less, the panel opens without a confirm button, so
    /// it can only inform.
    /// </summary>
    static void AskToPay(OwnPlayer own, string question, int amount, Button confirm)
    {
        if (own.pd.money < amount)
            own.ui.Ask("شما پول کافی برای این کار رو ندارید", "", null);
        else
            own.ui.Ask(question, $"{amount} hds", confirm);
    }

    void OpenSellCarPanel(OwnPlayer own)
    {
        if (MayOffer)
            own.ui.Ask("در صورت اطمینان از درخواست فروش خودرو ، مبلغ مورد نظر را وارد کنید", "", own.ui.sellCarSureBt, HighestSalePrice);
    }

    /// <summary>
    /// The slider ends at the player's money, so the prize offered can't exceed it; a sale has the
    /// fixed limit instead.
    /// </summary>
    void openRaceRecPanel(OwnPlayer own)
    {
        const string Question = "در صورت اطمینان از درخواست مسابقه ، مبلغ جایزه پیشنهادی رو وارد و تایید کنید";
        if (MayOffer)
            own.ui.Ask(Question, "", own.ui.raceSureRec, own.pd.money);
    }

    /// <summary>
    /// MayOffer is checked again because things may have changed while the panel was open. The cast
    /// drops the fraction, so 1500.9 becomes 1500.
    /// </summary>
    void sellSure(OwnPlayer own)
    {
        if (!MayOffer)
            return;
        (Fields.SellCar, Fields.sellCarPrice) = (true, (int)own.ui.price.Value);
        own.pla.sellCar(Fields.sellCarPrice);
    }

    void racereqsure(OwnPlayer own)
    {
        if (!MayOffer)
            return;
        (Fields.ReadyForRace, Fields.receOffer) = (true, (int)own.ui.price.Value);
        own.pla.raceReq(Fields.receOffer);
    }

    /// <summary>
    /// Confirming a purchase only shows a message; it changes no field and sends no command.
    /// </summary>
    static void ExplainPurchase(OwnPlayer _) => Toast.Info("در دورهمی خودرویی دست‌به‌دست نمی‌شود و پولی از شما کم نشد.");

    void AcceptRace(OwnPlayer own) => own.pla.AcceptRace(challenger);
}
