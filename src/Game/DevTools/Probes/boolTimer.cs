namespace Dandeh.Game.DevTools.Probes;

/// <summary>A condition that always holds, for trying out whatever waits on one.</summary>
public sealed class boolTimer : Component
{
    public bool returnBool() => true;
}
