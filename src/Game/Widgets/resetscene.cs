namespace Dandeh.Game.Widgets;

/// <summary>Makes a button open the current scene afresh.</summary>
public sealed class resetscene : Component
{
    public required Button resetbtn;

    public void ResetScene() => Stage.Load(Stage.Current!.Name);

    protected override void OnCreate() => resetbtn.Clicked.Subscribe(ResetScene);
}
