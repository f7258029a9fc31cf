namespace Dandeh.Game.Livery;

/// <summary>The livery layers of one car: the masters on its body, and those on its parts that mirror them.</summary>
public sealed class LiveryLayers
{
    /// <summary>The master paint material and stickers.</summary>
    public required decalcontroler org;

    /// <summary>The master dirt.</summary>
    public required decalmaterialcontroler orgDirt;

    /// <summary>Every part's paint material layer.</summary>
    public required SpriteRenderer[] Paint;

    /// <summary>The parts that carry stickers, the glass among them.</summary>
    public required decalcontroler[] StickerParts;

    /// <summary>The dirt on the body parts, on the underbody and exhaust, and on the rims and tyres.</summary>
    public required SpriteRenderer[] PartDirt, UndersideDirt, WheelDirt;

    /// <summary>Gives layers the master's sprite and colour and, where one is given, a place in the world.</summary>
    public static void Mirror(SpriteRenderer master, SpriteRenderer[] layers, Vector3? position = null)
    {
        foreach (var layer in layers)
        {
            (layer.Sprite, layer.Color) = (master.Sprite, master.Color);
            if (position is { } place)
                layer.Node.Position = place;
        }
    }

    /// <summary>Lays every part's stickers exactly over the masters, so that a sticker runs on from one part to the next.</summary>
    public void MirrorStickers()
    {
        foreach (var part in StickerParts)
        {
            for (var slot = 0; slot < org.Stickers.Length; slot++)
            {
                var (master, layer) = (org.Stickers[slot], part.Stickers[slot]);
                var (from, to) = (master.Node, layer.Node);
                (layer.Sprite, layer.Color) = (master.Sprite, master.Color);
                (to.Position, to.Rotation, to.LocalScale) = (from.Position, from.Rotation, from.LocalScale);
            }
        }
    }
}
