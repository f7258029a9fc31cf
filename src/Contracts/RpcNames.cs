/*
 * Gives each remote call one constant for its name on the wire, so changing a value here changes
 * what is sent, and both sides must be rebuilt together. The compiler copies constants into the
 * code that uses them, so an assembly built earlier keeps the old name. The bodies are the records
 * in Dandeh.Contracts.Requests, and calls may share one: "buy_part", "sell_part" and
 * "Sell_body_part" all take a PartRequest.
 */
namespace Dandeh.Contracts;

/// <summary>The remote calls, spelled as the client sends them; the server ignores case.</summary>
public static class RpcNames
{
    public const string BuyPart = "buy_part";
    public const string SellPart = "sell_part";
    public const string InstallPart = "install_part";
    public const string InstallEngine = "install_engine";
    /// <summary>
    /// Shares PaidCarRequest with "sell_car" and "pay_fine", so a change to that record reaches all
    /// three calls.
    /// </summary>
    public const string AddEngine = "add_engine";
    public const string BuyCar = "buy_car";
    public const string SellCar = "sell_car";
    public const string SaveCarMoney = "save_car_money";
    public const string ChooseCar = "choose_car";
    public const string BuySpot = "buy_spot";
    /// <summary>
    /// Its body has no transaction id, unlike that of "save_car_money", which sends a cost along
    /// with the values.
    /// </summary>
    public const string SaveDamage = "save_damage";
    public const string SellInventory = "sell_inventory";
    public const string PayFine = "pay_fine";
    public const string RepairManager = "repair_manager";
    public const string OpenBox = "open_box";
    public const string LevelManager = "level_manager";
    public const string DailyReward = "daily_reward";
    public const string UseKey = "use_key";
    public const string GetPlate = "get_plate";
    public const string Refill = "refill";
    public const string AddOctane = "add_octane";
    /// <summary>
    /// RaceStartRequest carries no transaction id; the id comes with "race_finish", together with
    /// the result.
    /// </summary>
    public const string RaceStart = "race_start";
    public const string RaceFinish = "race_finish";
    public const string HighwayRaceStart = "highway_race_start";
    public const string HighwayRaceFinish = "highway_race_finish";
    public const string DeliveryStart = "delivery_start";
    public const string DeliveryFinish = "delivery_finish";
    public const string GetShopDetails = "get_shop_details";
    public const string GetPendingPurchases = "get_pending_purchases";
    public const string BuyAndInstallBodyPart = "Buy_and_install_body_part";
    public const string InstallBodyPart = "Install_body_part";
    public const string SellBodyPart = "Sell_body_part";
    public const string MarketListItem = "market_list_item";
    public const string MarketUnlistItem = "market_unlist_item";
    public const string MarketBuy = "market_buy";
    public const string MarketMyItems = "market_my_items";
    public const string MarketBrowse = "market_browse";
    public const string GetMeetingRoom = "get_meeting_room";
    public const string GetServerTime = "get_server_time";
    public const string SaveTransaction = "save_transaction";
    public const string InitPlayer = "init_player";
    public const string RequestPasswordReset = "request_password_reset";
    public const string ConfirmPasswordReset = "confirm_password_reset";
}
