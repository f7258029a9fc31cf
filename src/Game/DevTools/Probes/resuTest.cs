namespace Dandeh.Game.DevTools.Probes;

/// <summary>Tries the window out at a share of the size that it had at first.</summary>
public sealed class resuTest : Component
{
    public required Slider h;
    public required Label currentText;

    int baseW, baseH;

    public string PREFEREDrES => $"{Wanted.Width}X{Wanted.Height}";

    (int Width, int Height) Wanted => ((int)(h.Value * baseW), (int)(h.Value * baseH));

    public void setRes()
    {
        App.Host.RequestSize(Wanted.Width, Wanted.Height);
        currentText.Text = $"Current: {Screen.Width}x{Screen.Height}";
    }

    protected override void OnStart() => (baseW, baseH) = (Screen.Width, Screen.Height);
}
