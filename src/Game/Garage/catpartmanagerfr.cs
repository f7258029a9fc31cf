namespace Dandeh.Game.Garage;

/// <summary>Names the brakes, rims or tyres of both axles, with the number of spares.</summary>
public sealed class catpartmanagerfr : Component
{
    public required carValues cv;
    public required PlayerData pd;
    public required Label text;
    public PartCategory CAT = PartCategory.rim;

    protected override void OnFrame()
    {
        var (front, rear) = partInstallerFr.SlotsOf(CAT);
        if (cv[front] is { } ppf && cv[rear] is { } ppr)
            text.Set($"front: {ppf.partName}  |  rear: {ppr.partName}     (+{pd[CAT].Count})");
    }
}
