namespace Dandeh.Game.CarData;

/// <summary>What the bottle on a card holds. The factors are those of the pure additive.</summary>
public sealed class bottleDets(BottlePreset preset) : Component
{
    public int type => preset.type;
    public string nameE => preset.nameE;
    public string info => preset.info;
    public Sprite? pic => Content.Load<Sprite>(preset.pic);

    /// <summary>Litres.</summary>
    public float volume => preset.volume;
    public float powerAdv => preset.powerAdv;
    public float damageAdv => preset.damageAdv;
    public float heatAdv => preset.heatAdv;
    public float reapAdv => preset.reapAdv;
    public float knockAdv => preset.knockAdv;
    public float consumeAdv => preset.consumeAdv;

    public FuelCode Contents => preset.Contents;
}
