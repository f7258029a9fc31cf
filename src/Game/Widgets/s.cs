namespace Dandeh.Game.Widgets;

/// <summary>Drifts its node's camera along x over layers of sprites, which it tiles across the view and recycles without end.</summary>
public sealed class s : Component
{
    const float SmoothSeconds = 0.3f;

    /// <summary>Each carries the renderer of its layer's sprite.</summary>
    public Node[] levels = [];

    /// <summary>Metres by which neighbouring tiles overlap.</summary>
    public float choke;

    /// <summary>How far ahead the camera's target lies; at 60 frames a second it covers about a third of that in a second.</summary>
    public float scrollSpeed;

    Camera mainCamera = null!;

    /// <summary>Half the view. It is read anew in every frame, because the window can be resized.</summary>
    Vector2 screenBounds => mainCamera.HalfView(MathF.Abs(Node.Position.Z));

    protected override void OnStart()
    {
        mainCamera = Node.Require<Camera>();
        Array.ForEach(levels, Fill);
    }

    protected override void OnFrame()
    {
        var velocity = Vector3.Zero;
        Node.Position = Maths.SmoothDamp(Node.Position, Node.Position + Vector3.UnitX * scrollSpeed,
            ref velocity, SmoothSeconds, Clock.Delta);
    }

    protected override void OnLateFrame()
    {
        foreach (var layer in levels)
        {
            if (layer.Children.Count > 0)
                Recycle(layer.Children[0], layer.Children[^1]);
        }
    }

    static float WidthOf(Node tile) => (tile.Get<SpriteRenderer>()?.Sprite?.Bounds.Width ?? 0) * tile.Scale.X;

    void Fill(Node layer)
    {
        var step = WidthOf(layer) - choke;
        if (step <= 0)
            return;
        var spare = layer.Clone();
        spare.LocalScale = Vector3.One;
        for (var i = 0; i <= MathF.Ceiling(2 * screenBounds.X / step); i++)
        {
            layer.Add(spare.Clone().Named(layer.Name + i).As(out var tile));
            tile.Position = layer.Position with { X = step * i };
        }
        layer.Require<SpriteRenderer>().Destroy();
    }

    void Recycle(Node first, Node last)
    {
        var (half, view) = (WidthOf(last) / 2 - choke, Node.Position.X);
        if (view + screenBounds.X > last.Position.X + half)
        {
            first.MoveToLast();
            first.Position = last.Position + Vector3.UnitX * (2 * half);
        }
        else if (view - screenBounds.X < first.Position.X - half)
        {
            last.MoveToFirst();
            last.Position = first.Position - Vector3.UnitX * (2 * half);
        }
    }
}
