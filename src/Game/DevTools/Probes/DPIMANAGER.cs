namespace Dandeh.Game.DevTools.Probes;

/// <summary>Tries the world out at a coarser or a finer resolution than the window's.</summary>
public sealed class DPIMANAGER : Component
{
    public required Slider S;
    public required Label T;
    public required Button B;

    public void dochange()
    {
        Quality.ResolutionFactor = S.Value;
        T.Text = $"dpiLevel={Quality.ResolutionFactor:F2}";
    }

    protected override void OnStart()
    {
        (S.Min, S.Max, S.Value) = (0.25f, 2.5f, 1);
        B.Clicked.Subscribe(dochange);
        dochange();
    }
}
