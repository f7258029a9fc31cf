namespace Dandeh.Game.CarData;

/// <summary>Leads from a preset to its card and pictures, and from a card back to its preset.</summary>
public static class PresetAssets
{
    const string Rims = "rimAtlas/static/";

    extension(partsPreset part)
    {
        /// <summary>The template that stands for the part in the player's spare lists.</summary>
        public Template? partObject => Content.Find<Template>(CarContent.ItemFolder(part.Category) + part.Name);

        /// <summary>The paths of the picture that shows the part and of one drawn over it: a tyre's rim, a disc's calliper.</summary>
        public (string Main, string? Over) Pictures => part switch
        {
            { TireSpining: not null, TireStatic: { } tyre } => (tyre, Rims + Catalogue.Shipped.StockPart(PartCategory.rim).RimStaticString),
            { BrakeDisc: { } disc } => (disc, part.BrakeCal),
            { RimStaticString: not "" } => (Rims + part.RimStaticString, null),
            _ => ($"{CarContent.PartPictures}/{part.Name}", null),
        };
    }

    extension(Template? item)
    {
        /// <summary>The part that an entry of a spare list stands for.</summary>
        public partsPreset? Part => item?.Prototype.Get<partpresetcontainer>()?.pp;

        public bottleDets? Bottle => item?.Prototype.Get<bottleDets>();
    }

    extension(packpreset box)
    {
        public Template? partObject => Content.Find<Template>(CarContent.Packages + box.Name);

        /// <summary>The card of a reward that the server drew from this box; null, with a log line, for one that it can't hold.</summary>
        public Template? FindRewardObject(string? category, string? name)
        {
            if (string.IsNullOrEmpty(category) || string.IsNullOrEmpty(name))
            {
                Log.Error(string.IsNullOrEmpty(category) ? "Reward category is empty" : "Reward name is empty");
                return null;
            }
            if (!packpreset.Lists.Contains(category))
            {
                Log.Warning("Reward category not found in packpreset: " + category);
                return null;
            }
            var card = box[category].Contains(name) ? RewardCard(category, name) : null;
            Log.Info($"{(card is null ? "Reward object not found" : "Reward found")}: {category}/{name}");
            return card;
        }
    }

    /// <summary>The card of an item in one of a box's reward lists.</summary>
    public static Template? RewardCard(string list, string name) =>
        Content.Find<Template>((Slots.FindCategory(list) is { } category ? CarContent.ItemFolder(category) : CarContent.Packages) + name);
}
