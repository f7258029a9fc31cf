/*
 * Builds the texts and the offered action for an installer's confirmation; it decides nothing
 * about the car and changes no state. Locked and Refusal return null when they have no objection
 * to report, so bodyPartInstaller chains them with ?? and ends in Price, which always answers. The
 * order matters: a missing level is reported before a misfit, and a misfit before the cost. In
 * Price, a fee of 500 with 300 in hand names the missing 200 and offers the money shop, while a
 * fee of 0 passes whatever the balance.
 */
namespace Dandeh.Game.Garage;

/// <summary>What an installer's confirmation offers besides closing it.</summary>
public enum Offer { Nothing, Install, Sell, MoneyShop }

/// <summary>What an installer's confirmation says: its two lines, the same in the player's language, and what it offers.</summary>
public sealed record Verdict(string Question, string Detail, string Advice, Offer Offer = Offer.Nothing)
{
    /// <summary>
    /// Ends in a space because each reason is appended directly to it.
    /// </summary>
    const string CannotUse = "you can't use this part on your vehicle, because ";

    /// <summary>
    /// Leaves the offer at Nothing, so it can only be closed. bodyPartInstaller picks it for a part
    /// that is not in the profile's own list for the slot.
    /// </summary>
    public static readonly Verdict StockPart =
        new("you can't sell this part", "this is a default / stock part and you can't sell it", "قطعهٔ فابریک را نمی‌توانید بفروشید.");

    /// <summary>
    /// Takes the amount to be paid out, not the part's cost: bodyPartInstaller halves the cost
    /// first, so a part costing 300 is offered at 150.
    /// </summary>
    public static Verdict Sale(float price) => new(
        "are you sure you want to sell this part to shop?", $"they'll pay {price} hds for this item", "این قطعه را می‌فروشید؟", Offer.Sell);

    /// <summary>
    /// Reaching the needed level exactly is enough. At level 3 with 5 needed, the text asks for 2
    /// more levels.
    /// </summary>
    public static Verdict? Locked(int level, int needed) => level >= needed ? null : new(
        CannotUse + "you didn't unlock it yet", $"you've to gain {needed - level} levels to unlock this part", "این قطعه هنوز باز نشده است.");

    /// <summary>The price of fitting, or the money that is missing for it.</summary>
    public static Verdict Price(int fee, int money) => fee != 0 && money < fee
        ? new("you don't have enough money to install this part", $"you need {fee - money} hds to install this part",
            "پولتان برای اجرت نصب کافی نیست.", Offer.MoneyShop)
        : new("are you sure you want to install this part on your car?", $"it coast {fee} hds", "این قطعه نصب شود؟", Offer.Install);

    /// <summary>Null for a misfit that the installer reports in another way.</summary>
    public static Verdict? Refusal(Misfit misfit) => misfit switch
    {
        Misfit.NotPetrol => new(CannotUse + "conversion kits can only installed on gasoline engines.", "",
            "این قطعه فقط روی موتور بنزینی نصب می‌شود."),
        Misfit.InductionTooLarge =>
            new("you can't use this induction system on your vehicle, because it will not fit in your engine bay", "",
            "این قطعه زیر کاپوت جا نمی‌شود."),
        Misfit.AirCooled => new(CannotUse + "your engine is air cooled , this part is only avalable for water cooled engines", "",
            "موتور هواخنک به این قطعه نیازی ندارد."),
        Misfit.Rotary => new(CannotUse + "your engine is a wankel(rotory) engine and it can't use this part", "",
            "موتور دورانی این قطعه را ندارد."),
        Misfit.Diesel => new(CannotUse + "your engine is a diesel engine and it can't use this part", "", "موتور دیزل این قطعه را ندارد."),
        Misfit.Carburetted => new(CannotUse + "your engine is'n a fuel injection engine and it can't use injectors", "",
            "موتور کاربراتوری انژکتور ندارد."),
        Misfit.EngineIsFixed => new("you can't change the engine of this car", "", "موتور این خودرو عوض نمی‌شود."),
        Misfit.EngineTooLarge => new("you can't use this engine on your vehicle, because it will not fit in your engine bay", "",
            "این موتور زیر کاپوت جا نمی‌شود."),
        Misfit.HoodTooLow => new("you can't install this part , because your engine will not fit in your car with this part",
            "you've to change your engine / induction system in order to install this part", "موتور شما زیر این کاپوت جا نمی‌شود."),
        _ => null,
    };
}
