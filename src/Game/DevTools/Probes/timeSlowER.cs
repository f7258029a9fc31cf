namespace Dandeh.Game.DevTools.Probes;

/// <summary>Shows how fast the game's time runs.</summary>
public sealed class timeSlowER : Component
{
    public Label? t;

    protected override void OnFrame() => t?.Set($"{Clock.Scale}");
}
