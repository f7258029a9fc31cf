/*
 * Fills one row of the player's market history from a MarketMyItem: Show takes the name and
 * picture from the preset, and the normalised state decides both the wording and which date
 * counts.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

/// <summary>The row of one of the player's own listings, sales or purchases.</summary>
public sealed class itemDarbHistory : PartRow
{
    public required Label textTime, textDesc, counterparty, qty;
    public required Graphic bg;
    public required Button CancelButton;

    /// <summary>A closed listing is dated by its closing, if that is known.</summary>
    public static string TimeText(MarketMyItem item, long now)
    {
        // Any state but Listed counts as closed, and a ClosedAt that is null, 0 or less falls back
        // to ListedAt. With now at 1000, ListedAt 400 and ClosedAt 900, a sold item gives 100 and
        // a listed one 600.
        var moment = StateOf(item) != MarketTerms.Listed && item.ClosedAt is > 0 and { } closed ? closed : item.ListedAt;
        return moment > 0 ? DurationText.Ago(now - moment) : "نامشخص";
    }

    public static string StateOf(MarketMyItem item) => (item.State ?? "").Trim().ToLowerInvariant();

    public void Show(MarketMyItem item, partsPreset? preset, long now)
    {
        ShowPart(string.IsNullOrWhiteSpace(preset?.partName) ? item.Part ?? "" : preset.partName, PartPicture.Of(preset));
        textTime.Text = TimeText(item, now);
        textDesc.Text = StateOf(item) switch
        {
            MarketTerms.Sold => $"فروخته شده به قیمت {item.Price} اچ دی",
            MarketTerms.Purchased => $"خریداری شده به قیمت {item.Price} اچ دی",
            MarketTerms.Listed => $"آگهی شده به قیمت {item.Price} اچ دی",
            _ => $"وضعیت نامشخص به قیمت {item.Price} اچ دی",
        };
        counterparty.Text = item.Counterparty?.Trim() ?? "";
        qty.Text = item.Qty > 0 ? $"x {item.Qty}" : "";
    }
}
