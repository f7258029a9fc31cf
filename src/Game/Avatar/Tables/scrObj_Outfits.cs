namespace Dandeh.Game.Avatar;

/// <summary>Picks an item and a variant for every apparel slot. This base picks nothing.</summary>
public class scrObj_Outfits
{
    public virtual bool GetRandomOutfit(CharacterCustomization customizer, out List<string> names, out List<int> materials)
    {
        (names, materials) = ([], []);
        return true;
    }

    /// <summary>One of the table's allowed items in one of its variants, or the empty name.</summary>
    public static (string Name, int Material) GetRandomApparel(scrObj_Apparel? table, IReadOnlyList<string> allowed)
    {
        var candidates = table?.Items.FindAll(item => allowed.Contains(item.Name)) ?? [];
        if (candidates.Count == 0)
            return ("", 0);
        var picked = Rng.Pick(candidates);
        return (picked.Name, Rng.Range(0, picked.Materials.Count));
    }
}
