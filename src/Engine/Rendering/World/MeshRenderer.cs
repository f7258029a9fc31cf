namespace Dandeh.Engine.Rendering;

/// <summary>Shows an unlit mesh, sorted among the sprites as one of them.</summary>
public sealed class MeshRenderer : Drawable
{
    public Mesh? Mesh;
    public Texture? Texture;
    public Color Color = Color.White;

    /// <summary>Added to every texture coordinate, to scroll the texture.</summary>
    public Vector2 UvOffset;

    protected internal override bool IsEmpty => Mesh is null || Color.A <= 0;

    protected internal override void Draw(WorldPainter painter) => painter.Mesh(Mesh!, Node.WorldMatrix, Texture, Color, UvOffset);

    protected internal override Component Copy() =>
        new MeshRenderer { Mesh = Mesh, Texture = Texture, Color = Color, UvOffset = UvOffset, Order = Order, Hidden = Hidden };
}
