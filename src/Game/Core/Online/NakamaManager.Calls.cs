/*
 * Turns typed arguments into a request record and hands it, with a server function name and a
 * label, to Call, CallService, CallChecked or CallShop, which pass it on to Run. Run writes the
 * request to JSON once, so the automatic attempts and the player's Retry repeat the same payload,
 * with the same tx. The label matters only when nobody is logged in: it then becomes the code
 * given to onError. Calls of one function name take turns at a gate while an attempt runs, whereas
 * different names can overlap, so a caller that needs an order must wait for the first answer.
 */
using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// One operation per server function. Each answers later through exactly one of its callbacks; onError gets a code and a message.
// A call that moves money or items takes a new id from NewTx().
public sealed partial class NakamaManager
{
    // Parts and body parts

    public void BuyPart(string category, string part, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.BuyPart, "BuyPart", new PartRequest(category, part, tx), onSuccess, onError);

    /// <summary>
    /// The request has the same shape as the one for BuyPart, so only the function name tells the
    /// server which way the part and the money go.
    /// </summary>
    public void SellPart(string category, string part, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SellPart, "SellPart", new PartRequest(category, part, tx), onSuccess, onError);

    /// <summary>
    /// A null slot is passed on as it stands. The car is text here, while installEngine takes a
    /// number, so the two can't share a request type.
    /// </summary>
    public void installPart(string category, string part, string car, string? slot, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.InstallPart, "install part", new InstallPartRequest(category, part, car, slot, tx), onSuccess, onError);

    /// <summary>
    /// No category is sent, because the function name already says that the part is an engine.
    /// </summary>
    public void installEngine(string part, int car, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.InstallEngine, "install engine", new InstallEngineRequest(part, car, tx), onSuccess, onError);

    /// <summary>
    /// The four flags are neighbours of one type, so swapping two still compiles and would sell the
    /// wrong group. Keep their order equal to that of SellInventoryRequest.
    /// </summary>
    public void sellInventory(bool bodyParts, bool rims, bool engines, bool upgradeParts, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SellInventory, "sell inventory", new SellInventoryRequest(bodyParts, rims, engines, upgradeParts, tx),
            onSuccess, onError);

    /// <summary>
    /// Buying and installing travel as one request under one tx, so the caller has no half-finished
    /// state between two calls to handle.
    /// </summary>
    public void installBuyBodyPart(string category, string part, string car, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.BuyAndInstallBodyPart, "install part", new InstallBodyPartRequest(category, part, car, tx), onSuccess, onError);

    /// <summary>
    /// Sends the same record as installBuyBodyPart under another function name. The label is also
    /// that of installPart, so a caller who isn't logged in gets the code "install part" from all
    /// three.
    /// </summary>
    public void installBodyPart(string category, string part, string car, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.InstallBodyPart, "install part", new InstallBodyPartRequest(category, part, car, tx), onSuccess, onError);

    /// <summary>
    /// Reuses the request shape of SellPart, but its own function name gives it its own gate, so a
    /// body part and a part can be on sale at the same moment.
    /// </summary>
    public void SellBodyPart(string category, string part, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SellBodyPart, "SellBodyPart", new PartRequest(category, part, tx), onSuccess, onError);

    /// <summary>
    /// The one call that goes through CallShop: a missing or empty reply is raised there, logged,
    /// and reaches onError as ServerError with a text that says which of the two it was.
    /// </summary>
    public void getShopDetails(Action<GetShopDetailsResponse>? onSuccess = null, OnError? onError = null) =>
        CallShop(RpcNames.GetShopDetails, "get shop details", new EmptyRequest(), onSuccess, onError);

    /// <summary>
    /// CallChecked turns an empty payload into a record with the code EmptyResponse, where CallShop
    /// would raise an exception.
    /// </summary>
    public void getPendingPurchases(Action<GetPendingPurchasesResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.GetPendingPurchases, "get pending purchases", new EmptyRequest(), onSuccess, onError);

    // Cars and their services

    public void BuyCar(string car, string spot, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.BuyCar, "Bucar", new BuyCarRequest(car, spot, tx), onSuccess, onError);

    /// <summary>
    /// PaidCarRequest is a car plus a tx. payFine and addEngine send the same shape, so a change to
    /// that record touches all three.
    /// </summary>
    public void sellCar(int car, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SellCar, "sell car", new PaidCarRequest(car, tx), onSuccess, onError);

    /// <summary>
    /// Takes no tx, unlike the paid car calls around it.
    /// </summary>
    public void chooseCar(int car, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.ChooseCar, "choose car", new CarRequest(car), onSuccess, onError);

    public void buySpot(string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.BuySpot, "buy spot", new TxRequest(tx), onSuccess, onError);

    /// <summary>
    /// The cost goes beside the values, not inside them. The type argument fixes which set of car
    /// values is written to the JSON, here the one for paid changes.
    /// </summary>
    public void saveCarMoney(int car, int cost, saveCarValuesMoney values, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SaveCarMoney, "save car money", new SaveCarMoneyRequest<saveCarValuesMoney>(car, cost, values, tx),
            onSuccess, onError);

    /// <summary>
    /// Carries another value type than saveCarMoney, and neither a cost nor a tx.
    /// </summary>
    public void saveDamage(int car, saveCarValuesprcnts values, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.SaveDamage, "save damage", new SaveDamageRequest<saveCarValuesprcnts>(car, values), onSuccess, onError);

    public void payFine(int car, string tx, Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.PayFine, "pay fine", new PaidCarRequest(car, tx), onSuccess, onError);

    /// <summary>
    /// The command is free text that is passed on unchecked, so a misspelt one shows up only in the
    /// server's answer.
    /// </summary>
    public void repairManager(int car, string command, bool coupon, string tx,
        Action<PartShopResponse>? onSuccess = null, OnError? onError = null) =>
        Call(RpcNames.RepairManager, "repair manager", new RepairManagerRequest(car, command, coupon, tx), onSuccess, onError);

    /// <summary>
    /// From here to useKey the calls go through CallService: a payload that reads as null becomes a
    /// new, empty record, and that record's Success then decides which callback runs. Call would
    /// raise an exception instead.
    /// </summary>
    public void addEngine(int car, string tx, Action<AddEngineResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.AddEngine, "add engine", new PaidCarRequest(car, tx), onSuccess, onError);

    public void getPlate(int car, Action<GetPlateResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.GetPlate, "get plate", new CarRequest(car), onSuccess, onError);

    /// <summary>
    /// The amount comes last among the values here but second in RefillRequest, right after the
    /// car. The five flags keep their order, and the compiler can't notice two of them swapped.
    /// </summary>
    public void refill(int car, bool diesel, bool nitro, bool methanol, bool premium, bool card, string tx, double amount,
        Action<RefillResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.Refill, "refill", new RefillRequest(car, amount, diesel, nitro, methanol, premium, card, tx),
            onSuccess, onError);

    public void addOctane(int car, string bottle, string tx, Action<AddOctaneResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.AddOctane, "add octane", new AddOctaneRequest(car, bottle, tx), onSuccess, onError);

    // Rewards

    public void openBox(string box, string tx, Action<OpenBoxResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.OpenBox, "open box", new OpenBoxRequest(box, tx), onSuccess, onError);

    public void levelManager(string tx, Action<LevelManagerResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.LevelManager, "level manager", new TxRequest(tx), onSuccess, onError);

    /// <summary>
    /// Both flags go out in one request under one tx, so collecting both rewards takes a single
    /// call.
    /// </summary>
    public void dailyReward(bool collect1, bool collect2, string tx,
        Action<DailyRewardResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.DailyReward, "daily reward", new DailyRewardRequest(collect1, collect2, tx), onSuccess, onError);

    /// <summary>
    /// The car is optional and stays null for a key used without one. It follows tx here, unlike in
    /// the car calls, where the car comes first.
    /// </summary>
    public void useKey(string key, string tx, int? car, Action<UseKeyResponse>? onSuccess = null, OnError? onError = null) =>
        CallService(RpcNames.UseKey, "use key", new UseKeyRequest(key, tx, car), onSuccess, onError);

    // Races and deliveries

    public void raceStart(string rewards, int length, bool ezm, string? opponent,
        Action<RaceStartResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.RaceStart, "race start", new RaceStartRequest(rewards, length, ezm, opponent), onSuccess, onError);

    /// <summary>
    /// Takes a tx although raceStart has none. The request holds nothing that names the race, so
    /// the caller has to keep start and finish in order.
    /// </summary>
    public void raceFinish(bool win, double pos, double opponentPos, string tx,
        Action<RaceFinishResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.RaceFinish, "race finish", new RaceFinishRequest(win, pos, opponentPos, tx), onSuccess, onError);

    /// <summary>
    /// The stake is sent at the start, which is why this start takes a tx and raceStart doesn't.
    /// </summary>
    public void highwayRaceStart(int stake, string tx, Action<HighwayRaceStartResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.HighwayRaceStart, "highway race start", new HighwayRaceStartRequest(stake, tx), onSuccess, onError);

    /// <summary>
    /// Positions are float here and double in raceFinish, and there is no win flag: only the two
    /// positions are sent.
    /// </summary>
    public void highwayRaceFinish(float pos, float opponentPos, string tx,
        Action<HighwayRaceFinishResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.HighwayRaceFinish, "highway race finish", new HighwayRaceFinishRequest(pos, opponentPos, tx),
            onSuccess, onError);

    /// <summary>
    /// The job is written to JSON first and then placed in the request as text, which Run writes
    /// again. A job {"a":1} therefore travels as the string "{\"a\":1}", and the receiver has to
    /// parse it a second time.
    /// </summary>
    public void deliveryStart(DeliveryJobBody job, bool ezm, string tx,
        Action<DeliveryStartResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.DeliveryStart, "delivery start", new DeliveryStartRequest(Json.Write(job), ezm, tx), onSuccess, onError);

    /// <summary>
    /// Also reports a failed delivery, with delivered false. Time, damage and pos are all double,
    /// so their order needs care.
    /// </summary>
    public void deliveryFinish(bool delivered, double time, double damage, int nearMiss, double pos, string tx,
        Action<DeliveryFinishResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.DeliveryFinish, "delivery finish", new DeliveryFinishRequest(delivered, time, damage, nearMiss, pos, tx),
            onSuccess, onError);

    // The market

    public void marketListItem(string category, string part, int qty, long price, string tx,
        Action<MarketListItemResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.MarketListItem, "market list item", new MarketListItemRequest(category, part, qty, price, tx),
            onSuccess, onError);

    /// <summary>
    /// No quantity is sent, unlike in marketListItem: the category and the part alone name the
    /// listing.
    /// </summary>
    public void marketUnlistItem(string category, string part, string tx,
        Action<MarketUnlistItemResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.MarketUnlistItem, "market unlist item", new MarketUnlistItemRequest(category, part, tx), onSuccess, onError);

    /// <summary>
    /// The code alone names the listing. Neither price nor quantity goes along, so the caller can't
    /// state what it expects to pay.
    /// </summary>
    public void marketBuy(string code, string tx, Action<MarketBuyResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.MarketBuy, "market buy", new MarketBuyRequest(code, tx), onSuccess, onError);

    public void marketMyItems(Action<MarketMyItemsResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.MarketMyItems, "market my items", new EmptyRequest(), onSuccess, onError);

    /// <summary>
    /// Category, search and sort may be null and are passed on so. maxPrice can't be null, so a
    /// number is sent even when the player sets no limit.
    /// </summary>
    public void marketBrowse(string? category, long maxPrice, string? search, string? sort,
        Action<MarketBrowseResponse>? onSuccess = null, OnError? onError = null) =>
        CallChecked(RpcNames.MarketBrowse, "market browse", new MarketBrowseRequest(category, maxPrice, search, sort), onSuccess, onError);
}
