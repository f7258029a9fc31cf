namespace Dandeh.Game.Avatar;

/// <summary>A decorative texture with its placement. A tintable one takes the hair's colour.</summary>
public sealed record CC_Stencil(
    Sprite? texture, float offsetX = 0, float offsetY = 0, float scaleX = 1, float scaleY = 1, float rotation = 0, bool tintable = false)
{
    public string basePropertyName = "";
    public int materialIndex = CC_Property.EverySlot;
    public string meshTag = "";

    /// <summary>The shader floats that place it.</summary>
    public IEnumerable<CC_Property> Placement() => new (string Suffix, float Value)[]
    {
        ("_Offset_X", offsetX), ("_Offset_Y", offsetY), ("_Scale_X", scaleX), ("_Scale_Y", scaleY),
        ("_Rotation", rotation), ("_Tintable", tintable ? 1 : 0),
    }.Select(entry => Property(entry.Suffix, entry.Value));

    public CC_Property Property(string suffix = "", float value = 0) =>
        new() { propertyName = basePropertyName + suffix, floatValue = value, materialIndex = materialIndex, meshTag = meshTag };
}
