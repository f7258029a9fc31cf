/*
 * Builds distance fields from form descriptions, recursing wherever a form holds or names others.
 * Build joins forms into one solid through Members, while Flesh walks the same tree for the parts
 * that belong to a bone. Both take raw shapes from Shapes and set them in place with Place and
 * Placement. Matrices act on row vectors, so the leftmost factor applies first.
 */
using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>Turns written forms into solids.</summary>
sealed class Sculptor(Dictionary<string, FormSource> shared, Skeleton skeleton)
{
    const int CurveSteps = 4;
    static readonly Matrix4x4 Flip = Matrix4x4.CreateScale(-1, 1, 1);

    public Field Build(IEnumerable<FormSource> forms) => new JoinedField([.. forms.SelectMany(Members)]);

    /// <summary>Every form that names a bone, with that bone, in the figure's space.</summary>
    public IEnumerable<(string Bone, Field Solid)> Flesh(FormSource form, Matrix4x4 parent, bool left = false)
    {
        foreach (var mirrored in form.Mirror ? [false, true] : new[] { false })
        {
            var outer = mirrored ? Flip * parent : parent;
            // Two flips cancel: the mirrored copy of a form inside a mirrored parent is on the
            // right again, hence left != mirrored. A form with a bone is taken whole, without
            // looking for bones inside it.
            var found = form.Bone is { } bone
                ? Shapes(form).Select(shape => (left != mirrored ? Skeleton.Left(bone) : bone, Place(shape, form, outer)))
                : Inner(form).SelectMany(inner => Flesh(inner, Placement(form) * outer, left != mirrored));
            foreach (var entry in found)
                yield return entry;
        }
    }

    IEnumerable<JoinedField.Member> Members(FormSource form) =>
        from shape in Shapes(form)
        from side in form.Mirror ? [Matrix4x4.Identity, Flip] : new[] { Matrix4x4.Identity }
        select new JoinedField.Member(Place(shape, form, side), form.Join, form.Blend);

    Field Place(Field shape, FormSource form, Matrix4x4 outer)
    {
        var place = Placement(form) * outer;
        var unfinished = form is { Grow: 0, Shell: 0, Ripple: 0, Widen: 0 };
        return place.IsIdentity && unfinished ? shape : new PlacedField(shape, place, form);
    }

    /// <summary>
    /// Turns the form about its own centre, moves it, then enters the bone's frame. Ball and Box
    /// hold centres, which are added here because Shapes passes on only Size.
    /// </summary>
    Matrix4x4 Placement(FormSource form) =>
        Matrix4x4.CreateFromQuaternion(SourceFile.Turn(form.Turn))
        * Matrix4x4.CreateTranslation(form.At + (form.Ball ?? form.Box ?? Vector3.Zero))
        * skeleton.Frame(form.Frame);

    /// <summary>
    /// Use wins over Of. A shared form must not lead back to itself, or building it would never
    /// end.
    /// </summary>
    FormSource[] Inner(FormSource form) => form.Use is null ? form.Of ?? [] : [Shared(form.Use)];

    FormSource Shared(string name) =>
        shared.GetValueOrDefault(name) ?? throw new InvalidDataException($"There is no form named \"{name}\".");

    IEnumerable<Field> Shapes(FormSource form) => form switch
    {
        { Ball: not null } => [new Solids.Ellipsoid(form.Size)],
        { Box: not null } => [new Solids.Box(form.Size)],
        { Plane: { } through } => [new Solids.HalfSpace(through, form.Facing)],
        { Limb: { } points } => Repeats(points, form).Select(limb => new Solids.Tube(limb)),
        { Lock: { } points } => Repeats(points, form).Select(strand => new Solids.Tube(Array.ConvertAll(strand, OnScalp))),
        _ => [Build(Inner(form))],
    };

    static IEnumerable<Vector4[]> Repeats(float[][] first, FormSource form)
    {
        // Seeding with the count makes a form scatter the same way at each bake.
        var random = new Random(form.Count);
        float Stray() => (random.NextSingle() * 2 - 1) * form.Scatter;
        for (var copy = 0; copy < form.Count; copy++)
        {
            // Five copies lie at 0, 0.25, 0.5, 0.75 and 1 between first and To; a single one stays
            // at first, without dividing by zero.
            var share = copy / MathF.Max(form.Count - 1, 1);
            var keys = first.Zip(form.To ?? first, (from, to) =>
                Vector4.Lerp(new(from), new(to), share) + new Vector4(Stray(), Stray(), Stray() / 2, 0));
            yield return Spline.Refine([.. keys], CurveSteps);
        }
    }

    /// <summary>Below the scalp's widest ring a lock falls straight down instead of curling under.</summary>
    Vector4 OnScalp(Vector4 point)
    {
        var scalp = Shared("scalp");
        var (round, up) = (float.DegreesToRadians(point.X), float.DegreesToRadians(point.Y));
        // Below zero the angle itself, in radians, is the drop: -90 degrees gives -1.57 times
        // Size.Y. Both branches give (0, 1) at zero, so a lock passes the widest ring without a
        // jump.
        var (height, width) = up < 0 ? (up, 1) : MathF.SinCos(up);
        var direction = new Vector3(MathF.Sin(round) * width, up < 0 ? 0 : height, MathF.Cos(round) * width);
        var place = direction * (scalp.Size + new Vector3(point.Z)) + Vector3.UnitY * (MathF.Min(height, 0) * scalp.Size.Y);
        return new Vector4(place + scalp.Ball.GetValueOrDefault(), point.W);
    }
}
