/*
 * Lets the player pick a count and a total price for one spare part and hands the offer to
 * darbShop.listItem. SetData must come first, since it supplies the shop and the entry that the
 * rest relies on. The buttons and the typed count go through SetCount, which limits the number and
 * refreshes the controls that depend on it.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

/// <summary>The row in which a spare part is put on sale: how many, and for how much in all.</summary>
public sealed class DarbItemInventory : PartRow
{
    public required Label qty;
    public required Button sellBt, Plus, Minus;

    /// <summary>The price field's placeholder shows the range that the server accepts.</summary>
    public required InputField Count, Price;

    public darbShop? ds;
    public darbInventory? DI;
    public int currentCount = 1;

    int Owned => Math.Max(DI?.Qty ?? 0, 0);

    /// <summary>
    /// Null for an empty field, zero, a negative number or one too large for an int.
    /// </summary>
    int? AskedPrice => int.TryParse(Price.Text, out var price) && price > 0 ? price : null;

    public static string SuggestedRange(partsPreset part, int count) =>
        $"قیمت :   {MarketTerms.HighestPrice(part, count)} - {MarketTerms.LowestPrice(part, count)}";

    public void SetData(darbShop shop, darbInventory entry)
    {
        (ds, DI) = (shop, entry);
        ShowPart(entry.pp.partName, (entry.sprite1, entry.sprite2));
        qty.Text = $"{Owned} عدد";
        SetCount(1);
    }

    public void IncreaseCount() => SetCount(currentCount + 1);

    public void DecreaseCount() => SetCount(currentCount - 1);

    /// <summary>
    /// An empty or unreadable count becomes 1.
    /// </summary>
    public void OnCountEdited(string text) => SetCount(int.TryParse(text, out var count) ? count : 1);

    public void OnPriceChanged(string text) => sellBt.Interactable = ds is not null && Owned > 0 && AskedPrice is not null;

    public void Sell()
    {
        if (ds is null)
            Log.Error("[DarbItemInventory] darbShop reference is null.");
        else if (DI is null || Owned == 0)
            Log.Error("[DarbItemInventory] Inventory item is invalid.");
        else if (AskedPrice is not { } price)
            Log.Error("[DarbItemInventory] Price must be a positive integer.");
        else
        {
            // Limits the count again, since the entry's quantity may have changed after it was
            // chosen.
            SetCount(currentCount);
            Log.Info($"[DarbItemInventory] Sell requested. item='{DI.pp.Name}', qty={currentCount}, price={price}.");
            ds.listItem(DI, price, currentCount);
        }
    }

    protected override void OnCreate() => Count.Content = Price.Content = InputContent.Integer;

    void SetCount(int count)
    {
        // The limit to Owned is applied last and so wins: with 3 owned, 5 becomes 3 and 0 becomes
        // 1, but with none owned the count is 0.
        currentCount = Math.Min(Math.Max(count, 1), Owned);
        Count.SetSilently(currentCount.ToString());
        (Plus.Interactable, Minus.Interactable) = (currentCount < Owned, currentCount > 1);
        Price.Placeholder = DI is null ? "" : SuggestedRange(DI.pp, currentCount);
        // Whether the sell button works also depends on Owned, so it is judged again even though
        // the price text is the same.
        OnPriceChanged(Price.Text);
    }
}
