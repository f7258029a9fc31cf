namespace Dandeh.Game.Garage;

/// <summary>One of a car's ten stickers.</summary>
public sealed class Decal
{
    /// <summary>Null while the slot is empty.</summary>
    public Sprite? Sprite;
    public Color32 Color;

    /// <summary>The sticker layer's local pose; the rotation is in Euler degrees.</summary>
    public Vector3 Scale = Vector3.One, Rotation, Position;
}
