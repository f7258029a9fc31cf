namespace Dandeh.Engine.Ui;

/// <summary>How a sprite meets its box: whole and centred, filling it and cropped, distorted, or with its borders kept.</summary>
public enum ImageFit { Contain, Cover, Stretch, Sliced }

/// <summary>Where a partly filled image starts; <see cref="Clockwise"/> starts at the top.</summary>
public enum FillOrigin { Right, Left, Bottom, Top, Clockwise }

/// <summary>A tinted sprite, whole or partly filled. Without a size of its own its box takes the sprite's.</summary>
public sealed class Image : Graphic, IMeasured
{
    /// <summary>The density at which one unit of a sprite is one point.</summary>
    const float NaturalDensity = 100;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.Size != value?.Size)
                InvalidateLayout();
            field = value;
        }
    }

    public ImageFit Fit { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public FillOrigin FillFrom { get; set; }

    Vector2 NaturalSize => Sprite is null || Fit is ImageFit.Cover or ImageFit.Sliced ? default : Sprite.Size;

    public Extent MeasureWidth()
    {
        var size = NaturalSize;
        return new(0, Box.Height is { } height && size.Y > 0 ? (height - Box.Padding.Vertical) * size.X / size.Y : size.X);
    }

    public Extent MeasureHeight(float width)
    {
        var size = NaturalSize;
        return new(0, size.X > 0 ? (Box.Width is null ? MathF.Min(width, size.X) : width) * size.Y / size.X : 0);
    }

    public override void Draw(Painter painter, Rect rect)
    {
        if (Sprite is null || Color.A <= 0 || Fill <= 0 || (rect = Box.Padding.Inside(rect)).IsEmpty)
            return;
        var ratios = rect.Size / Sprite.Size;
        if (Fit == ImageFit.Contain)
            DrawFilled(painter, Sprite, Rect.Around(rect.Centre, Sprite.Size * MathF.Min(ratios.X, ratios.Y)));
        else if (Fit == ImageFit.Cover)
            DrawCropped(painter, Sprite, Rect.Around(rect.Centre, Sprite.Size * MathF.Max(ratios.X, ratios.Y)), rect);
        else if (Fit == ImageFit.Sliced)
            DrawSliced(painter, Sprite, rect);
        else
            DrawFilled(painter, Sprite, rect);
    }

    protected internal override Component Copy() =>
        new Image { Sprite = Sprite, Color = Color, Fit = Fit, Fill = Fill, FillFrom = FillFrom };

    void DrawCropped(Painter painter, Sprite sprite, Rect whole, Rect visible)
    {
        painter.PushClip(visible);
        DrawFilled(painter, sprite, whole);
        painter.PopClip();
    }

    /// <summary>A denser sprite has thinner borders.</summary>
    void DrawSliced(Painter painter, Sprite sprite, Rect rect)
    {
        var (outer, zoom) = (painter.Transform, NaturalDensity / sprite.PixelsPerUnit);
        painter.Transform = Matrix3x2.CreateScale(zoom) * outer;
        painter.Sliced(sprite, new(rect.Position / zoom, rect.Size / zoom), Color);
        painter.Transform = outer;
    }

    void DrawFilled(Painter painter, Sprite sprite, Rect rect)
    {
        if (Fill >= 1)
            painter.Sprite(sprite, rect, Color);
        else if (FillFrom == FillOrigin.Clockwise)
            painter.SpriteRadial(sprite, rect, Color, 0, 360 * Fill);
        else
            painter.SpritePart(sprite, rect, Color, FilledPart);
    }

    Rect FilledPart => FillFrom switch
    {
        FillOrigin.Right => new(1 - Fill, 0, Fill, 1),
        FillOrigin.Left => new(0, 0, Fill, 1),
        FillOrigin.Bottom => new(0, 1 - Fill, 1, Fill),
        _ => new(0, 0, 1, Fill),
    };
}
