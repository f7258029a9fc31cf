namespace Dandeh.Contracts.Cars;

/// <summary>One sticker's keys inside a car record, so that a loop can read and write all ten.</summary>
public readonly ref struct DecalKeys(
    ref string? color, ref float scaleX, ref float scaleY, ref float rotation, ref float x, ref float y, ref string? sprite)
{
    public readonly ref string? Color = ref color;
    public readonly ref float ScaleX = ref scaleX;
    public readonly ref float ScaleY = ref scaleY;

    /// <summary>Degrees about the axis that faces the viewer.</summary>
    public readonly ref float Rotation = ref rotation;
    public readonly ref float X = ref x;
    public readonly ref float Y = ref y;

    /// <summary>The picture's name under "decals/"; null when the slot is empty.</summary>
    public readonly ref string? Sprite = ref sprite;
}
