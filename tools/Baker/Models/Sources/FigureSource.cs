using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>What all models of one figure share, read from the files in its "figure" folder.</summary>
sealed record FigureSource(
    FigureSource.Rig Skeleton,
    Dictionary<string, FormSource> Forms,
    Dictionary<string, ShapeSource> Shapes,
    Dictionary<string, ClipSource> Clips)
{
    /// <summary>The bones, the one that clips move about, the points of each sole by bone, and the numbered regions.</summary>
    public sealed record Rig(BoneSource[] Bones, string Hips, Dictionary<string, Vector3> Soles, RegionSource[] Regions);

    public const string Folder = "figure";

    public static FigureSource Read(string folder) => new(
        SourceFile.Read<Rig>(Path.Combine(folder, "skeleton.json")),
        SourceFile.Read<Dictionary<string, FormSource>>(Path.Combine(folder, "forms.json")),
        SourceFile.Read<Dictionary<string, ShapeSource>>(Path.Combine(folder, "shapes.json")),
        SourceFile.Read<Dictionary<string, ClipSource>>(Path.Combine(folder, "clips.json")));
}
