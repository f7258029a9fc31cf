namespace Dandeh.Game.Widgets;

/// <summary>The handler of an exit button.</summary>
public sealed class QuitGame : Component
{
    public void OnExitButtonClicked() => App.Quit();
}
