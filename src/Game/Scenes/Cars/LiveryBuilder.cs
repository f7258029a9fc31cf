using Dandeh.Game.Livery;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>Hangs paint material, sticker and dirt layers on a car's sprites, and collects them for the layer manager.</summary>
sealed class LiveryBuilder
{
    /// <summary>Puts a mask's soft edge on the paint's own, so that stickers end where the paint does.</summary>
    const float PaintCutoff = 0.35f;

    public readonly List<SpriteRenderer> Paint = [], PartDirt = [], UndersideDirt = [], WheelDirt = [];
    public readonly List<decalcontroler> StickerParts = [];

    public static decalcontroler AddStickers(SpriteRenderer mother)
    {
        var mask = mother.Mask();
        mask.Cutoff = PaintCutoff;
        return mother.Node.Attach(new decalcontroler
        {
            motherSprite = mother,
            mask = mask,
            dacalMaterial = mother.Node.MaskedLayer("Material"),
            Stickers = [.. Enumerable.Range(1, CarSetup.DecalCount).Select(number => mother.Node.MaskedLayer($"Sticker {number}"))],
        });
    }

    /// <summary>One layer with a mask of its own, so the mother must not be one that carries stickers.</summary>
    public static decalmaterialcontroler AddCoat(SpriteRenderer mother, string name, Sprite? sprite = null)
    {
        mother.Mask();
        return mother.Node.Attach(new decalmaterialcontroler { dacalMaterial = mother.Node.MaskedLayer(name, sprite) });
    }

    public void AddPaintAndStickers(SpriteRenderer paint)
    {
        var part = AddStickers(paint);
        StickerParts.Add(part);
        Paint.Add(part.dacalMaterial);
    }

    public void AddPaint(SpriteRenderer paint)
    {
        var coat = AddCoat(paint, "Material");
        (coat.customCutoff, coat.customCutoffNum) = (true, PaintCutoff);
        Paint.Add(coat.dacalMaterial);
    }

    /// <summary>Stickers lie on the pane itself and its dirt over them, all through one mask. Returns the stickers' nodes.</summary>
    public Node[] AddGlass(SpriteRenderer pane)
    {
        var part = AddStickers(pane);
        var dirt = pane.Node.Attach(new decalmaterialcontroler { glassDirt = true, dacalMaterial = pane.Node.MaskedLayer("Dirt") });
        StickerParts.Add(part);
        PartDirt.Add(dirt.dacalMaterial);
        return [.. part.Stickers.Select(sticker => sticker.Node)];
    }

    public LiveryLayers Finish(decalcontroler masters, decalmaterialcontroler masterDirt) => new()
    {
        org = masters,
        orgDirt = masterDirt,
        Paint = [.. Paint],
        StickerParts = [.. StickerParts],
        PartDirt = [.. PartDirt],
        UndersideDirt = [.. UndersideDirt],
        WheelDirt = [.. WheelDirt],
    };
}
