/*
 * Shows the part installed in slot CAT, rewriting the name and spare count each frame but looking
 * up the picture only when the part differs from the last one shown.
 */
using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

/// <summary>A slot's tile: the installed part's name and picture, and the number of spares.</summary>
public sealed class castelCatParManager : Component
{
    public required carValues cv;
    public required PlayerData pd;
    public required Label text;
    public required Image img;
    public PartSlot CAT = PartSlot.throttle;

    Sprite? defSprite;
    Atlas? sa;
    partsPreset? lastPreset;

    protected override void OnCreate() => (defSprite, sa) = (img.Sprite, Content.Load<Atlas>(CarContent.PartPictures));

    protected override void OnFrame()
    {
        if (cv[CAT] is not { } pp)
        {
            // An empty slot clears only the text; the picture and lastPreset stay.
            text.Text = "";
            return;
        }
        text.Set($"{pp.partName}     (+{pd[CAT.Category].Count})");
        if (pp == lastPreset)
            return;
        // Stored before the lookup, so a missing sprite is logged once per change of part.
        lastPreset = pp;
        var own = pp.defaultpart ? null : sa?.Find(pp.Name);
        if (own is null && !pp.defaultpart && sa is not null)
            Log.Warning($"Sprite با نام '{pp.Name}' داخل Atlas پیدا نشد.");
        img.Sprite = own ?? defSprite;
    }
}
