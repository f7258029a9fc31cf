namespace Dandeh.Game.Garage;

/// <summary>Hides the rear parts that a wide rear kit covers. The kit's <c>com</c> says how much of the tail it replaces.</summary>
public sealed class part : Component
{
    const float WholeTail = 1, Lights = 2, LightsAndTank = 3;

    public required bodyPartControler rwideC, fwideC;
    public required Node rbumper, rlight, rearAcc, tank, zeh, frontAcc;

    protected override void OnFrame()
    {
        var covers = rwideC.Node.Active ? rwideC.bpp?.com : WholeTail;
        rbumper.Active = rearAcc.Active = zeh.Active = covers != WholeTail;
        rlight.Active = covers is not (WholeTail or Lights or LightsAndTank);
        tank.Active = covers is not (WholeTail or LightsAndTank);
        frontAcc.Active = fwideC.Node.Active;
    }
}
