namespace Dandeh.Game.Widgets;

/// <summary>Fires a signal when its node's button is clicked.</summary>
public sealed class buttonFastInvoke : Component
{
    public readonly Signal eventt = new();

    Button bt => Node.Require<Button>();

    public void doe() => eventt.Fire();

    protected override void OnStart() => bt.Clicked.Subscribe(doe);
}
