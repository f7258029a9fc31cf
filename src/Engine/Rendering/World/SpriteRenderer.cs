namespace Dandeh.Engine.Rendering;

/// <summary>Shows a sprite in its node's x-y plane, with the pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Shows only inside the masks that act on its order; where there are none, not at all.</summary>
    public bool Masked;

    /// <summary>Adds its light to what lies behind instead of covering it.</summary>
    public bool Additive;

    /// <summary>Metres that the sprite is repeated over, around the same pivot; null draws it once.</summary>
    public Vector2? TiledSize;

    /// <summary>The world-aligned box around the sprite's ink, or around all of its tiles.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var area = Sprite is null ? default : TiledSize is null ? Sprite.ToMetres(Sprite.Ink) : TiledArea(Sprite);
            var plane = Plane;
            var centre = Vector3.Transform(new Vector3(area.Centre, 0), plane);
            var reach = (Vector3.Abs(plane.X.AsVector3()) * area.Width + Vector3.Abs(plane.Y.AsVector3()) * area.Height) / 2;
            return (centre - reach, centre + reach);
        }
    }

    protected internal override bool IsEmpty => Sprite is null || Color.A <= 0;

    Matrix4x4 Plane => FlipX || FlipY ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Node.WorldMatrix : Node.WorldMatrix;

    protected internal override void Draw(WorldPainter painter)
    {
        if (TiledSize is null)
            painter.Sprite(Sprite!, Plane, Color, Additive);
        else
            painter.Tiles(Sprite!, TiledArea(Sprite!), Plane, Color, Additive);
    }

    protected internal override Component Copy() => new SpriteRenderer
    {
        Sprite = Sprite,
        Color = Color,
        Order = Order,
        Hidden = Hidden,
        FlipX = FlipX,
        FlipY = FlipY,
        Masked = Masked,
        Additive = Additive,
        TiledSize = TiledSize,
    };

    Rect TiledArea(Sprite sprite) => new(sprite.Bounds.Position / sprite.Bounds.Size * TiledSize!.Value, TiledSize.Value);
}
