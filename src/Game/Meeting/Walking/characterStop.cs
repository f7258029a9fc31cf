namespace Dandeh.Game.Meeting;

/// <summary>An area in which the avatar can't walk.</summary>
public sealed class characterStop : Component
{
    public ThirdPersonController? tpc;
    public int ignoreLayers;

    /// <summary>The walking and the sprinting speed that the avatar gets back on leaving, in m/s.</summary>
    public float defaultSpeed, sprintSpeed = 5.335f;

    /// <summary>Fired in every step that the avatar spends inside, which it can't leave by itself.</summary>
    public readonly Signal<ThirdPersonController> Holding = new();

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (tpc is null || !other.Counts(ignoreLayers))
            return;
        (tpc.MoveSpeed, tpc.SprintSpeed) = (0, 0);
        Log.Info("برخورد Trigger با: " + other.Node.Name);
        Holding.Fire(tpc);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tpc is null || !other.Counts(ignoreLayers))
            return;
        (tpc.MoveSpeed, tpc.SprintSpeed) = (defaultSpeed, sprintSpeed);
        Log.Info("خروج Trigger از: " + other.Node.Name);
    }
}
