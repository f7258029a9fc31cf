namespace Dandeh.Game.Widgets;

/// <summary>Destroys a node on request.</summary>
public sealed class destroyer : Component
{
    public required Node target;

    public void destroy() => target.Destroy();
}
