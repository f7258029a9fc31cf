/*
 * Fills a card from its preset's car model whenever the component is enabled, so a preset swapped
 * later shows only after the next enabling; without a model the card stays as it is.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>Fills the card of a won car.</summary>
public sealed class keyPresetToPrefab : Component
{
    public required Image CarPreview, bgImage;
    public required Label repairPrice, repairtext;
    public required CARaNDKeyPreset ckp;

    protected override void OnEnable()
    {
        if (ckp.CP is not { } model)
            return;
        CarPreview.Sprite = Content.Load<Sprite>($"Cars/{model.carJunkString}/{model.carJunkString}");
        bgImage.Color = RecordColor.Read(ckp.BgColor);
        (repairtext.Text, repairPrice.Text) = (model.carname, "free!!");
    }
}
