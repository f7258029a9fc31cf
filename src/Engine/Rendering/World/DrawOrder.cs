using System.Runtime.InteropServices;

namespace Dandeh.Engine.Rendering;

/// <summary>
/// Walks the scene and draws it back to front. Within a sorting group things go by order and then by their place in the tree;
/// outside all groups, things of one order go from far to near first.
/// </summary>
sealed class DrawOrder
{
    // Both lists are stacks: a group appends its members while it is drawn and takes them off again.
    readonly List<Item> items = [];
    readonly List<SpriteMask> masks = [];
    WorldPainter painter = null!;
    int layers;
    Vector3 eye;
    Vector3 ahead;

    public void Draw(WorldPainter painter, Node? only)
    {
        this.painter = painter;
        (layers, eye, ahead) = (painter.Camera.LayerMask, painter.Camera.Node.Position, painter.Camera.Node.Forward);
        if (only is not null)
            Collect(only, grouped: false);
        for (var i = 0; only is null && i < Stage.Roots.Count; i++)
            Collect(Stage.Roots[i], grouped: false);
        DrawCollected(0, 0);
    }

    void Collect(Node node, bool grouped)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is SortingGroup { Enabled: true } group)
            {
                if (float.IsInfinity(group.Reach) || MayBeSeen(group))
                    items.Add(new Item(group.Order, grouped ? 0 : Distance(node), items.Count, group));
                return;
            }
        }
        CollectMembers(node, grouped);
    }

    bool MayBeSeen(SortingGroup group)
    {
        var (camera, offset) = (painter.Camera, group.Node.Position - eye);
        return MathF.Abs(Vector3.Dot(offset, camera.Node.Right)) < camera.HalfView(Vector3.Dot(offset, ahead)).X + group.Reach;
    }

    void CollectMembers(Node node, bool grouped)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is SpriteMask { Enabled: true, Sprite: not null } mask)
                masks.Add(mask);
            else if (component is Drawable { Enabled: true, Hidden: false, IsEmpty: false } drawable && (layers >> node.Layer & 1) != 0)
                items.Add(new Item(drawable.Order, grouped ? 0 : Distance(node), items.Count, drawable));
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Collect(child, grouped);
        }
    }

    /// <summary>In whole millimetres, so that rounding can't reorder things that lie in one plane.</summary>
    float Distance(Node node) => MathF.Round(Vector3.Dot(node.Position - eye, ahead) * 1000);

    void DrawCollected(int firstItem, int firstMask)
    {
        var end = items.Count;
        CollectionsMarshal.AsSpan(items)[firstItem..].Sort();
        for (var i = firstItem; i < end; i++)
        {
            if (items[i].Component is SortingGroup group)
            {
                var ownMasks = masks.Count;
                CollectMembers(group.Node, grouped: true);
                DrawCollected(end, ownMasks);
            }
            else
                DrawOne((Drawable)items[i].Component, firstMask);
        }
        items.RemoveRange(firstItem, items.Count - firstItem);
        masks.RemoveRange(firstMask, masks.Count - firstMask);
    }

    void DrawOne(Drawable drawable, int firstMask)
    {
        try
        {
            if (drawable is SpriteRenderer { Masked: true })
                DrawThroughMasks(drawable, CollectionsMarshal.AsSpan(masks)[firstMask..]);
            else
                drawable.Draw(painter);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        painter.Mask = null;
    }

    void DrawThroughMasks(Drawable drawable, ReadOnlySpan<SpriteMask> own)
    {
        for (var i = 0; i < own.Length; i++)
        {
            if (!own[i].ActsOn(drawable.Order) || Repeats(own[i], own[..i], drawable.Order))
                continue;
            painter.Mask = own[i];
            drawable.Draw(painter);
        }
    }

    /// <summary>Two masks of one shape in one place would lay a translucent sprite on twice.</summary>
    static bool Repeats(SpriteMask mask, ReadOnlySpan<SpriteMask> earlier, int order)
    {
        foreach (var other in earlier)
        {
            if (other.Sprite == mask.Sprite && other.ActsOn(order) && other.Node.WorldMatrix == mask.Node.WorldMatrix)
                return true;
        }
        return false;
    }

    readonly record struct Item(int Order, float Distance, int Place, Component Component) : IComparable<Item>
    {
        public int CompareTo(Item other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Place - other.Place;
    }
}
