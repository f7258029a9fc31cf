/*
 * Merges neighbouring points until a surface is down to a wanted number of triangles. The
 * constructor copies the surface and gives each point a quadric of the planes around it. ThinTo
 * then runs rounds of three steps in a fixed order: link the corners of each point, collapse cheap
 * edges along those links, and drop the triangles that lost an edge. Points, quadrics and corners
 * carry over between calls, so a later call can only thin further.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>Thins a surface by collapsing, round after round, the edges whose loss changes its shape least.</summary>
sealed class SurfaceThinner
{
    /// <summary>Makes long edges dear even where the surface is straight, so that limbs keep rings to bend at.</summary>
    const float LengthCost = 0.0012f;

    /// <summary>The share of the edges, cheapest first, that one round may collapse.</summary>
    const float RoundShare = 0.3f;

    readonly Vector3[] points;
    readonly Quadric[] quadrics;
    readonly float[] importance;
    int[] corners;

    /// <summary>For every corner, the next corner at the same point; <see cref="firstCorner"/> starts each chain.</summary>
    readonly int[] nextCorner, firstCorner;

    public SurfaceThinner(Surface surface, Func<Vector3, float> importanceAt)
    {
        (points, corners) = ([.. surface.Points], [.. surface.Corners]);
        (nextCorner, firstCorner) = (new int[corners.Length], new int[points.Length]);
        importance = Array.ConvertAll(points, point => importanceAt(point));
        quadrics = new Quadric[points.Length];
        for (var corner = 0; corner < corners.Length; corner++)
        {
            var point = corners[corner];
            // The length of Facing is twice the triangle's area, so large triangles count for
            // more, and slivers too thin to give a direction are left out.
            var facing = Facing(corner, points[point]);
            if (facing.Length() is > 1e-6f and var area)
                quadrics[point] += Quadric.OfPlane(facing / area, points[point], area * importance[point]);
        }
    }

    /// <summary>Goes on from wherever the last call stopped.</summary>
    public Surface ThinTo(int triangles)
    {
        // Also stops when a round removes nothing. In a closed surface a collapse takes away two
        // triangles, so going from 3000 to 1000 asks for 1000 collapses, and one triangle too many
        // is accepted.
        for (var before = int.MaxValue; corners.Length / 3 > triangles + 1 && corners.Length < before;)
        {
            before = corners.Length;
            LinkCorners();
            CollapseCheapest((corners.Length / 3 - triangles) / 2);
            DropCollapsedTriangles();
        }
        var used = corners.Distinct().ToArray();
        var renumbered = used.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Surface(Array.ConvertAll(used, point => points[point]), Array.ConvertAll(corners, point => renumbered[point]));
    }

    static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    Vector3 Facing(int corner, Vector3 place) =>
        Vector3.Cross(points[corners[Next(corner)]] - place, points[corners[Next(Next(corner))]] - place);

    void LinkCorners()
    {
        Array.Fill(firstCorner, -1);
        for (var corner = 0; corner < corners.Length; corner++)
            (nextCorner[corner], firstCorner[corners[corner]]) = (firstCorner[corners[corner]], corner);
    }

    void CollapseCheapest(int wanted)
    {
        List<(int From, int To)> found = new(corners.Length / 2);
        // Neighbouring triangles run along their shared edge in opposite directions, so this test
        // lists it once, lower number first.
        for (var corner = 0; corner < corners.Length; corner++)
            if (corners[corner] < corners[Next(corner)])
                found.Add((corners[corner], corners[Next(corner)]));
        var edges = found.ToArray();
        Array.Sort(Array.ConvertAll(edges, edge => BestPlace(edge.From, edge.To).Cost), edges);

        // Costs are worked out once per round, so a point that has moved or merged is left alone
        // until the next, when costs and corner links are fresh.
        var touched = new bool[points.Length];
        foreach (var (from, to) in edges.AsSpan(0, (int)(edges.Length * RoundShare)))
            if (!touched[from] && !touched[to] && TryCollapse(from, to))
            {
                touched[from] = touched[to] = true;
                if (--wanted <= 0)
                    return;
            }
    }

    (Vector3 Place, float Cost) BestPlace(int from, int to)
    {
        var both = quadrics[from] + quadrics[to];
        var (a, b) = (points[from], points[to]);
        var (atA, halfway, atB) = (both.Error(a), both.Error((a + b) / 2), both.Error(b));
        // The error along the edge is a parabola, fixed by three samples. With errors 4, 1 and 0,
        // bend is 8 and the lowest place is 0.5 + 4 / 8 = 1, the far end. An almost flat parabola
        // has no clear lowest place, so the middle is taken.
        var bend = 4 * (atA - 2 * halfway + atB);
        var place = Vector3.Lerp(a, b, bend > 1e-4f ? Math.Clamp(0.5f - (atB - atA) / bend, 0, 1) : 0.5f);
        var span = Vector3.DistanceSquared(a, b);
        return (place, both.Error(place) + LengthCost * importance[from] * span * span);
    }

    bool TryCollapse(int from, int to)
    {
        var place = BestPlace(from, to).Place;
        if (FoldsOver(from, to, place) || FoldsOver(to, from, place))
            return false;
        (points[from], quadrics[from]) = (place, quadrics[from] + quadrics[to]);
        for (var corner = firstCorner[to]; corner >= 0; corner = nextCorner[corner])
            corners[corner] = from;
        return true;
    }

    bool FoldsOver(int point, int partner, Vector3 place)
    {
        for (var corner = firstCorner[point]; corner >= 0; corner = nextCorner[corner])
        {
            if (corners[Next(corner)] == partner || corners[Next(Next(corner))] == partner)
                continue;
            // Refuses a turn of more than 60 degrees, whose cosine is 0.5. A triangle already
            // collapsed this round has no area and passes, as 0 is not less than 0.
            var (before, after) = (Facing(corner, points[point]), Facing(corner, place));
            if (Vector3.Dot(before, after) < 0.5f * before.Length() * after.Length())
                return true;
        }
        return false;
    }

    void DropCollapsedTriangles()
    {
        var kept = 0;
        for (var first = 0; first < corners.Length; first += 3)
        {
            // Reading all three before writing lets the array be packed in place, as kept never
            // runs ahead of first.
            var (a, b, c) = (corners[first], corners[first + 1], corners[first + 2]);
            if (a != b && b != c && c != a)
                (corners[kept++], corners[kept++], corners[kept++]) = (a, b, c);
        }
        Array.Resize(ref corners, kept);
    }
}
