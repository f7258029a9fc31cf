/*
 * Stores a model as bones, then meshes in three levels of detail, then clips, and reads them back
 * in that order. The stream carries no field names or version, so each write method has a reading
 * twin that must change with it. Lists go item by item through a callback, while arrays of
 * unmanaged values are copied as raw memory.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Meshes;

/// <summary>The binary form in which the baker hands a <see cref="Model"/> to the game.</summary>
public static class ModelFile
{
    public const string Extension = ".model";

    public static void Write(Model model, Stream stream)
    {
        // Disposing the writer also closes the caller's stream.
        using var file = new BinaryWriter(stream);
        WriteList(file, model.Bones, bone =>
        {
            file.Write(bone.Name);
            file.Write(bone.Parent);
            // A single value travels as an array of length 1, which is why Read takes element [0].
            WriteValues(file, [bone.Position]);
            WriteValues(file, [bone.Rotation]);
        });
        WriteList(file, model.Meshes, mesh =>
        {
            file.Write(mesh.Name);
            WriteGeometry(file, mesh.Fine);
            WriteGeometry(file, mesh.Middle);
            WriteGeometry(file, mesh.Coarse);
        });
        WriteList(file, model.Clips, clip => WriteClip(file, clip));
    }

    public static Model Read(Stream stream)
    {
        using var file = new BinaryReader(stream);
        // C# evaluates arguments from left to right, so their order here is the order of the
        // reads.
        return new Model(
            ReadList(file, () =>
                new ModelBone(file.ReadString(), file.ReadInt32(), ReadValues<Vector3>(file)[0], ReadValues<Quaternion>(file)[0])),
            ReadList(file, () => new ModelMesh(file.ReadString(), ReadGeometry(file), ReadGeometry(file), ReadGeometry(file))),
            ReadList(file, () => ReadClip(file)));
    }

    static void WriteGeometry(BinaryWriter file, SkinGeometry geometry)
    {
        WriteValues(file, geometry.Vertices);
        WriteList(file, geometry.Slots, slot => WriteValues(file, slot));
        WriteList(file, geometry.Shapes, shape =>
        {
            file.Write(shape.Name);
            WriteValues(file, shape.Moves);
        });
    }

    static SkinGeometry ReadGeometry(BinaryReader file) => new(
        ReadValues<SkinVertex>(file),
        ReadList(file, () => ReadValues<ushort>(file)),
        ReadList(file, () => new BlendShape(file.ReadString(), ReadValues<BlendShape.Move>(file))));

    static void WriteClip(BinaryWriter file, AnimationClip clip)
    {
        file.Write(clip.Name);
        file.Write(clip.Length);
        WriteList(file, clip.Tracks, track =>
        {
            file.Write(track.Bone);
            WriteValues(file, track.Rotations);
            WriteValues(file, track.Positions);
        });
    }

    static AnimationClip ReadClip(BinaryReader file) => new(
        file.ReadString(),
        file.ReadSingle(),
        ReadList(file, () => new AnimationClip.Track(file.ReadString(), ReadValues<Quaternion>(file), ReadValues<Vector3>(file))));

    static void WriteList<T>(BinaryWriter file, T[] items, Action<T> write)
    {
        file.Write(items.Length);
        Array.ForEach(items, write);
    }

    /// <summary>
    /// The count is read first, then the items in stream order; a count of 0 gives an empty array.
    /// </summary>
    static T[] ReadList<T>(BinaryReader file, Func<T> read) => [.. Enumerable.Range(0, file.ReadInt32()).Select(_ => read())];

    static void WriteValues<T>(BinaryWriter file, T[] values) where T : unmanaged
    {
        // Counts elements, not bytes: two Vector3 values write 2, then 24 bytes.
        file.Write(values.Length);
        file.Write(MemoryMarshal.AsBytes(values.AsSpan()));
    }

    static T[] ReadValues<T>(BinaryReader file) where T : unmanaged
    {
        var values = new T[file.ReadInt32()];
        // Fills the array straight from the struct's memory layout, so reordering its fields
        // breaks existing files. A stream that ends early throws.
        file.BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }
}
