/*
 * Builds the row templates for orders, trade history and the spare parts a player can put up for
 * sale. Both builders start from Row, which supplies the pictures and the faint watermark, and add
 * cells of their own. They then attach PartRow components that hold the labels, so that the code
 * spawning a row can fill it through ShowPart. Order rows carry two components over the same
 * labels, while a spare row has its buttons and fields wired to its component here.
 */
using Dandeh.Game.Market;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

/// <summary>The rows of orders, trades and spare parts.</summary>
static class TradeRows
{
    /// <summary>
    /// The watermark is much larger than the row's picture, so Row floats it behind the cells and
    /// clips whatever sticks out.
    /// </summary>
    const float PictureSize = 64, WatermarkSize = 150, WatermarkOpacity = 0.07f, CountWidth = 64, PriceWidth = 220;
    /// <summary>
    /// The limits allow counts up to 9,999 and prices up to 999,999,999, which still fits a 32-bit
    /// integer; a tenth digit might not.
    /// </summary>
    const int PriceDigits = 9, CountDigits = 4;

    /// <summary>Serves as a countdown or as an entry of the history, whichever of its two components is filled.</summary>
    public static Template Order { get; } = new("Order", OrderRow);

    public static Template Spare { get; } = new("Spare", SpareRow);

    /// <summary>
    /// The progress bar and the cancel button start hidden, and the description line shows only
    /// while it has text, so a plain countdown has no empty gaps.
    /// </summary>
    static Node OrderRow()
    {
        var row = Row(out var main, out var over, out var watermark,
            Kit.Column(
                Kit.Row(
                    Kit.Text().Bold().Out(out Label name),
                    Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Muted).Out(out Label qty),
                    Kit.Spacer(),
                    Kit.Muted().Out(out Label time)).Gap(8),
                Kit.Row(Kit.Text().Grow().Out(out Label description), Kit.Figure().Tinted(Theme.Muted).Out(out Label other))
                    .ShownWhen(() => description.Text != ""),
                Kit.Bar(out var fill, Theme.Info).Margin(Edges.Of(0, Theme.SmallGap)).Hidden()).Gap(2).Grow(),
            Kit.Button("حذف آگهی", icon: "trash", look: Look.Danger).Hidden().Out(out Button cancel));
        // Both components point at the same name, time and pictures, so filling both on one row
        // would make them overwrite each other. The shop's delivery list asks for
        // deliveryTimePrefab after spawning. The history's background is the row's own Surface,
        // which must therefore be there already.
        return row.With(
            new deliveryTimePrefab { textName = name, logo1 = main, logo1l2 = over, logo2 = watermark, textTime = time, fill = fill },
            new itemDarbHistory
            {
                textName = name, logo1 = main, logo1l2 = over, logo2 = watermark, textTime = time, textDesc = description,
                counterparty = other, qty = qty, bg = row.Require<Surface>(), CancelButton = cancel,
            });
    }

    /// <summary>
    /// The count field sits between the plus and minus buttons, and the price has a field of its
    /// own; the component reads and writes both.
    /// </summary>
    static Node SpareRow()
    {
        var row = Row(out var main, out var over, out var watermark,
            Kit.Column(Kit.Text().Bold().MaxLines(1).Out(out Label name), Kit.Muted().Out(out Label owned)).Gap(0).Grow(),
            Kit.Row(
                Kit.IconButton("plus", "بیشتر").Out(out Button plus),
                Kit.Field("تعداد", out var count).Sized(CountWidth),
                Kit.IconButton("minus", "کمتر").Out(out Button minus)).Gap(4),
            Kit.Field("قیمت", out var price).Sized(PriceWidth),
            Kit.Button("ثبت آگهی", look: Look.Accent).Out(out Button sell));
        // Created before the wiring, because the listeners below are its own methods.
        var spare = new DarbItemInventory
        {
            textName = name, logo1 = main, logo1l2 = over, logo2 = watermark, qty = owned,
            Plus = plus, Minus = minus, Count = count, Price = price, sellBt = sell,
        };
        (count.MaxLength, price.MaxLength) = (CountDigits, PriceDigits);
        plus.Clicked.Add(spare.IncreaseCount);
        minus.Clicked.Add(spare.DecreaseCount);
        // The count is handled when editing ends, so a half-typed number is left alone, whereas
        // the price is handled at each change.
        count.EditEnded.Add(spare.OnCountEdited);
        price.Changed.Add(spare.OnPriceChanged);
        sell.Clicked.Add(spare.Sell);
        // Attached last, when its controls are limited and wired, so the finished row is what the
        // template hands out.
        return row.With(spare);
    }

    /// <summary>The part's picture, with a large faint copy of it behind the row's first words.</summary>
    static Node Row(out Image main, out Image over, out Image watermark, params IEnumerable<Node> cells) => Kit.Inset(Kit.Row(
    [
        Kit.Picture().Tinted(Color.White.WithAlpha(WatermarkOpacity)).Sized(WatermarkSize, WatermarkSize).Out(out watermark)
            .Floating(Anchor.Right).Margin(new(Right: PictureSize, Top: -PictureSize, Bottom: -PictureSize)),
        Kit.Layers(Kit.Picture().Out(out main), Kit.Picture().Hidden().Out(out over)).Sized(PictureSize, PictureSize),
        .. cells,
    ])).Padded(Edges.Of(Theme.Gap, 8)).Clipped();
}
