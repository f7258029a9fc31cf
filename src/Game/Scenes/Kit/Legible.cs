namespace Dandeh.Game.Scenes;

/// <summary>
/// Enlarges the text under its node while the window scales the interface down, so that its smallest text, set at the
/// caption size, still shows at least that many pixels high. Lay the node out so that it has room for the larger text.
/// </summary>
public sealed class Legible : Component
{
    readonly List<(Label Label, float Size)> designed = [];

    /// <summary>How much the text grows at so many pixels to the point: never less than 1.</summary>
    public static float Zoom(float pixelsPerPoint) => MathF.Max(1, 1 / pixelsPerPoint);

    /// <summary>The zoom for the window as it is now.</summary>
    public static float Now => Zoom(Screen.PixelsPerPoint);

    protected override void OnStart()
    {
        foreach (var label in Node.GetAllInChildren<Label>())
            designed.Add((label, label.Style.Size));
        Apply();
    }

    protected override void OnFrame() => Apply();

    // A label takes an unchanged style for nothing.
    void Apply()
    {
        var zoom = Now;
        foreach (var (label, size) in designed)
            label.Style = label.Style with { Size = size * zoom };
    }
}
