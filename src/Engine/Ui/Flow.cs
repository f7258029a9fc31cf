namespace Dandeh.Engine.Ui;

/// <summary>How a <see cref="Box"/> places its children: over one another, or one after another.</summary>
public enum Flow { Layers, Row, Column, Grid }

/// <summary>Where a box sits in the room it is given, along one axis. <see cref="Auto"/> leaves it to the parent.</summary>
public enum Align { Auto, Stretch, Left, Centre, Right, Top = Left, Bottom = Right }

/// <summary>What a row or a column does with room that no child grows into. A row starts at the right.</summary>
public enum Justify { Start, Centre, End, SpaceBetween }

/// <summary>The least a thing can do with along one axis, and what it would like.</summary>
public readonly record struct Extent(float Least, float Preferred)
{
    public static implicit operator Extent(float exactly) => new(exactly, exactly);

    public static Extent operator +(Extent a, Extent b) => new(a.Least + b.Least, a.Preferred + b.Preferred);

    public static Extent Max(Extent a, Extent b) => new(MathF.Max(a.Least, b.Least), MathF.Max(a.Preferred, b.Preferred));

    public Extent Limited(float min, float max) => new(Maths.Clamp(Least, min, max), Maths.Clamp(Preferred, min, max));

    /// <summary>The size taken in that much room.</summary>
    public float In(float room) => Maths.Clamp(room, Least, Preferred);
}
