namespace Dandeh.Game.Widgets;

/// <summary>
/// Turns the contacts of a trigger into signals. <see cref="isOutside"/> fires in every step after the entry, and on leaving.
/// </summary>
public sealed class eventZone : Component
{
    const string Touch = "برخورد Trigger با: ", Exit = "خروج Trigger از: ";

    public readonly Signal isInside = new(), isOutside = new();

    /// <summary>One bit for each node layer that it takes no notice of.</summary>
    public int ignoreLayers;

    protected override void OnTriggerEnter(Collider other) => Report(other.Node, isInside, Touch);

    protected override void OnTriggerStay(Collider other) => Report(other.Node, isOutside, Touch);

    protected override void OnTriggerExit(Collider other) => Report(other.Node, isOutside, Exit);

    void Report(Node other, Signal signal, string line)
    {
        if ((ignoreLayers & 1 << other.Layer) != 0)
            return;
        signal.Fire();
        Log.Info(line + other.Name);
    }
}
