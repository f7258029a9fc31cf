namespace Dandeh.Game.Widgets;

/// <summary>Lets its node outlive scene changes.</summary>
public sealed class DONTdestroy : Component
{
    protected override void OnCreate() => Stage.Keep(Node);
}
