using System.Text.Json;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

/// <summary>A developer's check, run when enabled: the shop's catalogue must be readable, and each listing have a preset.</summary>
public sealed class srvrimgsprt : Component
{
    /// <summary>The listings to resolve, by category. What it finds wrong goes to the log.</summary>
    public ILookup<PartCategory, ItemDataDarb>? Listings;

    public void downloadFromServer() => NakamaManager.Instance.getShopDetails(
        reply => LoadServerItems(reply.Categories), (code, message) => Log.Error($"{code}: {message}"));

    public void LoadServerItems(string categories)
    {
        try
        {
            Json.Read<CategoriesData>(categories);
        }
        catch (JsonException e)
        {
            Log.Error("JSON نامعتبر است: " + e.Message);
            return;
        }
        var presets = new PresetLookup();
        foreach (var category in ShopCategories.InOrder)
            foreach (var item in Listings?[category] ?? [])
                (item.category, item.Object) = (category.ToString(), presets.Resolve(category, item.part));
        Log.Info("آیتم‌های سرور بارگذاری شدند.");
    }

    protected override void OnEnable() => downloadFromServer();
}
