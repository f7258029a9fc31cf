namespace Dandeh.Game.Core;

/// <summary>Steps a reflection's resolution through the powers of two, and shows it.</summary>
public sealed class setRefProbGraffic : Component
{
    const int Coarsest = 64, Finest = 2048;

    public required ReflectionProbe rp;
    public required Label currentRate;

    public void UpdateSet()
    {
        rp.Resolution = rp.Resolution >= Finest ? Coarsest : rp.Resolution * 2;
        ShowRate();
    }

    protected override void OnEnable() => ShowRate();

    void ShowRate() => currentRate.Text = $"{rp.Resolution}";
}
