namespace Dandeh.Game.Scenes.Tracks;

/// <summary>One board that stands at whichever hundred metres is nearest to the camera, and shows that number.</summary>
public sealed class DistanceBoard : Component
{
    const int Spacing = 100;

    /// <summary>Metres from one digit to the next.</summary>
    const float DigitWidth = 0.44f;

    public required Node Viewer;
    public required IReadOnlyList<Sprite?> Figures;

    /// <summary>From the units upwards.</summary>
    public required IReadOnlyList<SpriteRenderer> Digits;

    /// <summary>Where along z the distances count from.</summary>
    public float Origin;

    protected override void OnLateFrame()
    {
        var metres = Math.Clamp(Maths.RoundToInt(Viewer.Position.Z / Spacing), 1, 99) * Spacing;
        var count = metres < 1000 ? 3 : 4;
        Node.LocalPosition = Node.LocalPosition with { Z = Origin + metres };
        for (var i = 0; i < Digits.Count; i++, metres /= 10)
        {
            Digits[i].Sprite = i < count ? Figures[metres % 10] : null;
            Digits[i].Node.LocalPosition = Digits[i].Node.LocalPosition with { X = ((count - 1) / 2f - i) * DigitWidth };
        }
    }
}
