namespace Dandeh.Game.Widgets;

/// <summary>Shows one of several texts, drawn anew each time it is enabled.</summary>
public sealed class textRandomer : Component
{
    public required Label textTorandomize;
    public IReadOnlyList<string> texts = [];

    protected override void OnEnable()
    {
        if (texts.Count > 0)
            textTorandomize.Text = Rng.Pick(texts);
    }
}
