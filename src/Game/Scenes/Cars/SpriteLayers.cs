namespace Dandeh.Game.Scenes.Cars;

/// <summary>The small pieces that car pictures are put together from.</summary>
static class SpriteLayers
{
    /// <summary>A sprite layer on a new child of the node.</summary>
    public static SpriteRenderer Layer(this Node parent, string name, int order = 0, Sprite? sprite = null) =>
        parent.Child(name).Attach(new SpriteRenderer { Order = order, Sprite = sprite });

    /// <summary>A layer that shows only inside the mask that acts on its order.</summary>
    public static SpriteRenderer MaskedLayer(this Node parent, string name, Sprite? sprite = null) =>
        parent.Child(name).Attach(new SpriteRenderer { Masked = true, Sprite = sprite });

    public static Node Child(this Node parent, string name) => new(name) { Parent = parent };

    /// <summary>A child whose sprites face the car's right side, with their x pointing forwards.</summary>
    public static Node SideView(this Node parent) => new("Side view") { Parent = parent, LocalEuler = new(0, -90, 0) };

    /// <summary>A child that draws as a unit and keeps its masks to itself.</summary>
    public static Node Group(this Node parent, string name, int order = 0) => parent.Child(name).With(new SortingGroup { Order = order });

    /// <summary>A mask on the layer's node that acts on the orders just above the layer.</summary>
    public static SpriteMask Mask(this SpriteRenderer layer) =>
        layer.Node.Attach(new SpriteMask { BackOrder = layer.Order, FrontOrder = layer.Order });
}
