using System.Numerics;

namespace Dandeh.Baker.Models;

/// <summary>One lump of a sculpture: a solid, where it lies, and how it joins the lumps listed before it.</summary>
sealed record FormSource
{
    /// <summary>A form that only weighs leaves the surface alone and just claims the skin near it for its bone.</summary>
    public enum Joins { Add, Cut, Keep, Weigh }

    /// <summary>The centre of an ellipsoid with the half-axes <see cref="Size"/>.</summary>
    public Vector3? Ball { get; init; }

    /// <summary>The centre of a box with the half-sides <see cref="Size"/>; <see cref="Grow"/> rounds it.</summary>
    public Vector3? Box { get; init; }

    public Vector3 Size { get; init; }

    /// <summary>A tapering tube along a smooth curve through [x, y, z, radius] points.</summary>
    public float[][]? Limb { get; init; }

    /// <summary>A limb given on the scalp, as [degrees round from the nose, degrees up, lift, radius] points.</summary>
    public float[][]? Lock { get; init; }

    /// <summary>Makes <see cref="Count"/> limbs or locks, spread evenly from the first one's points to these.</summary>
    public float[][]? To { get; init; }

    public int Count { get; init; } = 1;

    /// <summary>How far the points of repeated limbs and locks stray, in the points' own units.</summary>
    public float Scatter { get; init; }

    /// <summary>A point on a plane; the solid is everything on the side that <see cref="Facing"/> points to.</summary>
    public Vector3? Plane { get; init; }

    public Vector3 Facing { get; init; }

    /// <summary>The name of one of the figure's shared forms.</summary>
    public string? Use { get; init; }

    /// <summary>Forms joined in order.</summary>
    public FormSource[]? Of { get; init; }

    public Joins Join { get; init; }

    /// <summary>The width of the fillet where this form meets the earlier ones.</summary>
    public float Blend { get; init; }

    /// <summary>Thickens the form all round.</summary>
    public float Grow { get; init; }

    /// <summary>Pulls the form's right and left halves this far apart each, filling the gap.</summary>
    public float Widen { get; init; }

    /// <summary>Hollows the form, leaving a wall of twice this thickness about its surface.</summary>
    public float Shell { get; init; }

    /// <summary>The height of folds or curls on the surface; <see cref="RippleSize"/> is their spacing along each axis.</summary>
    public float Ripple { get; init; }

    public Vector3 RippleSize { get; init; } = new(40);

    /// <summary>Turns a ball or box about its centre, and any other form about the origin.</summary>
    public Vector3 Turn { get; init; }

    public Vector3 At { get; init; }

    /// <summary>The bone whose joint is the origin of this form's points.</summary>
    public string? Frame { get; init; }

    /// <summary>The bone that carries the skin over this form.</summary>
    public string? Bone { get; init; }

    /// <summary>Adds the form's twin on the left side.</summary>
    public bool Mirror { get; init; }
}
