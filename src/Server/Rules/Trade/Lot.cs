namespace Dandeh.Server.Rules.Trade;

/// <summary>Some units of one part, outside anybody's inventory: on offer or on their way.</summary>
sealed record Lot(string Category, string Part, int Qty)
{
    public static Lot Of(partsPreset part, int qty) => new(part.Category.ToString(), part.Name, qty);

    /// <summary>Null for a part that has left the catalogue since.</summary>
    public partsPreset? Preset() => Catalogue.Shipped.FindPart(TradedParts.CategoryNamed(Category), Part);

    public void GiveTo(Player player) => player.Give(TradedParts.CategoryNamed(Category).Key, Part, Qty);

    /// <summary>What every notification about the lot says.</summary>
    public NotificationPayload Notice() => new() { Category = Category, Part = Preset()?.partName ?? Part, Qty = Qty };
}
