/*
 * Turns a distance field, negative inside, into triangles without sampling the whole grid. Trace
 * lays out the grid lines, Seed finds the first cells on the surface, Spread follows it from cell
 * to cell, and Triangles joins the cells' points once Spread is done. A cell goes by the packed
 * number of its lowest corner node. Visit fills crossed, points and pointOfCell together, so entry
 * n of crossed belongs to point n.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>
/// Finds a solid's surface by spreading along it through a grid: a point in every cell it crosses, a quad for every edge.
/// </summary>
sealed class SurfaceTracer
{
    const int Bits = 10, Mask = (1 << Bits) - 1, SeedSpacing = 3;
    static readonly int[] Steps = [1, 1 << Bits, 1 << (2 * Bits)];

    /// <summary>Per axis, the bits of the four cell corners on its low face.</summary>
    static readonly int[] LowFaces = [0b01010101, 0b00110011, 0b00001111];

    readonly Field solid;
    readonly float[][] lines;
    readonly Dictionary<int, float> distances = [];
    readonly Dictionary<int, int> pointOfCell = [];
    readonly List<(int Cell, int Inside)> crossed = [];
    readonly List<Vector3> points = [];

    SurfaceTracer(Field solid, ModelSource.Piece piece)
    {
        this.solid = solid;
        lines = [.. Enumerable.Range(0, 3).Select(axis => GridLines(solid.Extent.Grown(3 * piece.Cell), axis, piece))];
    }

    public static Surface Trace(Field solid, ModelSource.Piece piece)
    {
        var tracer = new SurfaceTracer(solid, piece);
        tracer.Seed();
        tracer.Spread();
        return new Surface([.. tracer.points], [.. tracer.Triangles()]);
    }

    /// <summary>
    /// Lines lie closer together where a detail asks for it: with cells of 8 and a detail of 2 from
    /// 10 to 20, they run 0, 8, 16, 18, 20, 22, 30. On the x axis the sign is dropped, so a detail
    /// refines both sides.
    /// </summary>
    static float[] GridLines(Extent extent, int axis, ModelSource.Piece piece)
    {
        List<float> lines = [extent.Min[axis]];
        while (lines[^1] < extent.Max[axis])
        {
            var at = axis == 0 ? MathF.Abs(lines[^1]) : lines[^1];
            var details = piece.Details.Where(detail => at >= detail.From[axis] && at <= detail.To[axis]);
            lines.Add(lines[^1] + details.Select(detail => detail.Cell).Append(piece.Cell).Min());
        }
        return lines.Count <= Mask ? [.. lines] : throw new InvalidDataException("The piece's cells are too small for its size.");
    }

    Vector3 Place(int node) => new(lines[0][node & Mask], lines[1][node >> Bits & Mask], lines[2][node >> (2 * Bits)]);

    float Distance(int node) => distances.TryGetValue(node, out var known) ? known : distances[node] = solid.Distance(Place(node));

    /// <summary>Walks into the solid along some grid lines; pockets that are closed in stay unfound.</summary>
    void Seed()
    {
        for (var x = 1; x < lines[0].Length - 1; x += SeedSpacing)
            for (var y = 1; y < lines[1].Length - 1; y += SeedSpacing)
            {
                var clearUntil = float.MinValue;
                for (var z = 1; z < lines[2].Length - 1; z++)
                {
                    if (lines[2][z] < clearUntil)
                        continue;
                    var node = x + y * Steps[1] + z * Steps[2];
                    var distance = solid.Distance(Place(node));
                    // Lines nearer than the surface can be are skipped. Going only 0.7 of the
                    // distance still holds if the field overstates it a little.
                    clearUntil = lines[2][z] + distance * 0.7f;
                    if (distance >= 0)
                        continue;
                    // The line before was outside or skipped as clear, so the surface runs through
                    // the cell between the two.
                    Visit(node - Steps[2]);
                    break;
                }
            }
    }

    void Spread()
    {
        // Visit appends to crossed while this loop reads it, which makes the list its own queue; a
        // foreach would throw as it grows.
        for (var next = 0; next < crossed.Count; next++)
        {
            var (cell, inside) = crossed[next];
            for (var axis = 0; axis < 3; axis++)
            {
                if (IsMixed(inside, LowFaces[axis]))
                    Visit(cell - Steps[axis]);
                if (IsMixed(inside, LowFaces[axis] ^ 0xFF))
                    Visit(cell + Steps[axis]);
            }
        }
    }

    static bool IsMixed(int inside, int corners) => (inside & corners) != 0 && (inside & corners) != corners;

    static int Corner(int cell, int corner) => cell + (corner & 1) + (corner >> 1 & 1) * Steps[1] + (corner >> 2) * Steps[2];

    void Visit(int cell)
    {
        if (pointOfCell.ContainsKey(cell))
            return;
        Span<float> values = stackalloc float[8];
        var inside = 0;
        for (var corner = 0; corner < 8; corner++)
            inside |= (values[corner] = Distance(Corner(cell, corner))) < 0 ? 1 << corner : 0;
        if (!IsMixed(inside, 0xFF))
            return;
        pointOfCell[cell] = points.Count;
        crossed.Add((cell, inside));
        points.Add(MeanCrossing(cell, values));
    }

    Vector3 MeanCrossing(int cell, ReadOnlySpan<float> values)
    {
        var sum = Vector4.Zero;
        for (var from = 0; from < 8; from++)
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                // If from already has the bit, to equals from and nothing is added, so the twelve
                // edges count once each. Values of -1 and 3 put the crossing at -1 / -4 = 0.25 of
                // the way.
                var to = from | bit;
                if (values[from] < 0 != values[to] < 0)
                    sum += new Vector4(
                        Vector3.Lerp(Place(Corner(cell, from)), Place(Corner(cell, to)), values[from] / (values[from] - values[to])), 1);
            }
        return sum.AsVector3() / sum.W;
    }

    List<int> Triangles()
    {
        List<int> corners = [];
        foreach (var (cell, inside) in crossed)
            for (var axis = 0; axis < 3; axis++)
            {
                if ((inside & 1) == (inside >> (1 << axis) & 1))
                    continue;
                // The edge leaving corner 0 is shared by four cells, which Spread has reached
                // through their common faces, so their points form a quad. With corner 0 inside,
                // a, b, c faces along the axis; swapping u and v turns the quad round when corner
                // 0 is outside.
                var (u, v) = (Steps[(axis + 1) % 3], Steps[(axis + 2) % 3]);
                if ((inside & 1) == 0)
                    (u, v) = (v, u);
                var (a, b, c, d) = (pointOfCell[cell], pointOfCell[cell - u], pointOfCell[cell - u - v], pointOfCell[cell - v]);
                corners.AddRange(a, b, c, a, c, d);
            }
        return corners;
    }
}
