namespace Dandeh.Game.Garage.Services;

/// <summary>Shows what is left of the front and the rear tyres.</summary>
public sealed class tirePercentRM : Component
{
    public required carValues CV;
    public required Bar fti, rti;
    public required Label ftt, rtt;

    protected override void OnFrame()
    {
        (fti.Fill, rti.Fill) = (CV.ftirePercent, CV.rtirePercent);
        ftt.Set($"{CV.ftirePercent * 100:F0}%");
        rtt.Set($"{CV.rtirePercent * 100:F0}%");
    }
}
