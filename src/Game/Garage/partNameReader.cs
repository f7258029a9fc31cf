namespace Dandeh.Game.Garage;

/// <summary>Names the part in one of the car's slots, technical or of the body.</summary>
public sealed class partNameReader : Component
{
    public required carValues cv;
    public required Label nameText;
    public PartSlot CAT = PartSlot.throttle;

    /// <summary>Takes the place of <see cref="CAT"/> when it is set.</summary>
    public BodySlot? Body;

    protected override void OnFrame() => nameText.Text = (Body is { } slot ? cv[slot]?.partname : cv[CAT]?.partName) ?? "";
}
