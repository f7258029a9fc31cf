using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>One model: the pieces to sculpt and the meshes they are shared out to.</summary>
sealed record ModelSource(ModelSource.Piece[] Pieces, ModelSource.Part[] Meshes)
{
    /// <summary>
    /// A closed surface with a material slot of its own, sampled every <paramref name="Cell"/> and thinned to two counts.
    /// </summary>
    public sealed record Piece(FormSource[] Forms, float Cell, int Triangles, int CoarseTriangles)
    {
        public Detail[] Details { get; init; } = [];
    }

    /// <summary>A mirrored box that is sampled more finely and keeps more of its triangles.</summary>
    public sealed record Detail(Vector3 From, Vector3 To, float Cell, float Importance);

    /// <summary>A mesh. It takes the triangles higher than <paramref name="Above"/> that no earlier mesh took.</summary>
    public sealed record Part(string Name, float[] Window, View View = View.Front, float Above = float.MinValue, float Seam = 0);

    /// <summary>How a mesh's pictures lie on it. The window is [left, top, width, height] of that view.</summary>
    public enum View
    {
        /// <summary>Seen from the front, right through.</summary>
        Front,

        /// <summary>Seen from the right, right through.</summary>
        Side,

        /// <summary>What lies before the seam, seen from the front; the rest takes the picture's edge.</summary>
        Face,

        /// <summary>The front in the picture's left half and what lies behind the seam in its right half.</summary>
        FrontAndBack,
    }

    /// <summary>Where masked vertices retreat to.</summary>
    public enum Retreat { Nowhere, Inwards, Skin }

    public Retreat Tuck { get; init; }

    /// <summary>Gives the whole model to one bone instead of the skin's own weights.</summary>
    public string? Bone { get; init; }

    /// <summary>Whether the model carries the figure's clips.</summary>
    public bool Animated { get; init; }
}
