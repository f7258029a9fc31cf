/*
 * Carries a car's paint between its fields and a CarSetup record: colours, a material picture,
 * decals and window overlays. ReadPaint and WritePaint mirror each other, so a value added to one
 * needs its counterpart in the other. Pictures are stored by name and looked up again through
 * Picture.
 */
using Dandeh.Game.CarData;

namespace Dandeh.Game.Garage;

public abstract partial class CarBase
{
    public Color32 carcolor, materialColor;
    public Sprite? materialSprite;

    /// <summary>
    /// The Decal objects are made once and refilled in place, one for each record index below
    /// CarSetup.DecalCount.
    /// </summary>
    public readonly IReadOnlyList<Decal> Decals = [.. Enumerable.Range(0, CarSetup.DecalCount).Select(_ => new Decal())];

    /// <summary>Which of the window overlays are shown.</summary>
    public readonly bool[] Glass = new bool[CarSetup.GlassCount];

    /// <summary>Takes a paint job into the fields. Pictures are found only in their own two folders.</summary>
    public void ReadPaint(CarSetup record)
    {
        (carcolor, materialColor) = (RecordColor.Read(record.carcolor), RecordColor.Read(record.materialColor));
        materialSprite = Picture(CarContent.PaintMaterials, record.materialSprite);
        foreach (var (i, decal) in Decals.Index())
        {
            var keys = record.Decal(i);
            (decal.Sprite, decal.Color) = (Picture(CarContent.Decals, keys.Sprite), RecordColor.Read(keys.Color));
            (decal.Scale, decal.Position) = (new(keys.ScaleX, keys.ScaleY, 1), new(keys.X, keys.Y, 0));
            // Only the turn about Z survives a round trip, as WritePaint stores Rotation.Z alone.
            decal.Rotation = new(0, 0, keys.Rotation);
        }
        for (var i = 0; i < Glass.Length; i++)
            Glass[i] = record.Glass(i);
    }

    public void WritePaint(CarSetup record)
    {
        (record.carcolor, record.materialColor) = (RecordColor.Write(carcolor), RecordColor.Write(materialColor));
        // A missing sprite is written as a null name, which Picture turns back into no sprite.
        record.materialSprite = materialSprite?.Name;
        foreach (var (i, decal) in Decals.Index())
        {
            var keys = record.Decal(i);
            (keys.Sprite, keys.Color, keys.Rotation) = (decal.Sprite?.Name, RecordColor.Write(decal.Color), decal.Rotation.Z);
            (keys.ScaleX, keys.ScaleY, keys.X, keys.Y) = (decal.Scale.X, decal.Scale.Y, decal.Position.X, decal.Position.Y);
        }
        for (var i = 0; i < Glass.Length; i++)
            record.Glass(i) = Glass[i];
    }

    static Sprite? Picture(string folder, string? name) => name is null ? null : Content.Find<Sprite>(folder + name);
}
