namespace Dandeh.Game.Widgets;

/// <summary>Switches the main camera's sky between day and night.</summary>
public sealed class skyboxControler : Component
{
    public Sprite? day, night;

    public void skyDay() => Camera.Main?.Sky = day;

    public void skyNight() => Camera.Main?.Sky = night;
}
