namespace Dandeh.Game.Avatar;

/// <summary>Picks one of several styles of dress, and within it an item for every slot.</summary>
public sealed class scrObj_Outfits_Standard : scrObj_Outfits
{
    /// <summary>One options entry per apparel slot, in slot order.</summary>
    public sealed record Outfit_Definition(string OutfitName, List<Outfit_Options> OutfitOptions);

    /// <summary>With <paramref name="MatchMaterials"/> the slot always gets the variant <paramref name="IndexToMatch"/>.</summary>
    public sealed record Outfit_Options(
        string DefaultName, List<string> Options, float DefaultChance = 0, bool MatchMaterials = false, int IndexToMatch = 0);

    public List<Outfit_Definition> Outfits = [];

    public override bool GetRandomOutfit(CharacterCustomization customizer, out List<string> names, out List<int> materials)
    {
        (names, materials) = ([], []);
        if (Outfits.Count == 0)
            return Fail("Tried to set random outfit but no outfits have been defined");
        var slots = Rng.Pick(Outfits).OutfitOptions;
        foreach (var (slot, table) in customizer.ApparelTables.Index())
        {
            if (slots.ElementAtOrDefault(slot) is not { } entry)
                return Fail("Outfit options not found");
            var takesDefault = Rng.Value < entry.DefaultChance || entry.Options.Count == 0;
            var (name, material) = takesDefault ? (entry.DefaultName, 0) : GetRandomApparel(table, entry.Options);
            names.Add(name);
            materials.Add(entry.MatchMaterials ? entry.IndexToMatch : material);
        }
        return true;
    }

    static bool Fail(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
