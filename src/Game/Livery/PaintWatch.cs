/*
 * Keeps a copy of the coat and the stickers from the last time car.Applied fired, and compares it
 * with the car on each read of HasChanges. Nothing is flagged as edits happen, so a change that is
 * taken back counts as none again.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Livery;

/// <summary>Tells whether the car wears another paint job than the one it was loaded with.</summary>
public sealed class PaintWatch
{
    readonly carValues car;
    (Color32 Body, bool Locked, Layer Material) loaded;
    readonly Layer[] loadedStickers = new Layer[CarSetup.DecalCount];

    /// <summary>
    /// Create the watch before Applied fires for the car; until then the copy holds default values,
    /// and a car with a sticker reads as changed.
    /// </summary>
    public PaintWatch(carValues car) => (this.car = car).Applied.Add(Remember);

    public bool HasChanges
    {
        get
        {
            for (var slot = 0; slot < loadedStickers.Length; slot++)
            {
                if (loadedStickers[slot] != Sticker(slot))
                    return true;
            }
            return loaded != Coat;
        }
    }

    (Color32, bool, Layer) Coat => (car.carcolor, car.decalLock, Layer.Of(car.decalm, onGlass: false));

    /// <summary>
    /// The glass flag is compared too, so switching it alone counts as a change, but only in a slot
    /// that has a picture.
    /// </summary>
    Layer Sticker(int slot) => Layer.Of(car.DecalLayers[slot], car.Glass[slot]);

    void Remember()
    {
        loaded = Coat;
        for (var slot = 0; slot < loadedStickers.Length; slot++)
            loadedStickers[slot] = Sticker(slot);
    }

    readonly record struct Layer(Sprite? Sprite, Color32 Color, Vector3 Position, Vector3 Scale, Quaternion Rotation, bool OnGlass)
    {
        /// <summary>Layers without a picture all look the same.</summary>
        public static Layer Of(SpriteRenderer layer, bool onGlass) => layer.Sprite is null
            ? default
            : new(layer.Sprite, layer.Color, layer.Node.LocalPosition, layer.Node.LocalScale, layer.Node.LocalRotation, onGlass);
    }
}
