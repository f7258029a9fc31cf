namespace Dandeh.Game.Widgets;

/// <summary>Says in every frame whether its node's swipe list is on its first panel, its last, or one between.</summary>
public sealed class simpleSnapScrollEvents : Component
{
    public readonly Signal StartPanel = new(), middlePanels = new(), endPanel = new();
    public int panelsCount;

    SwipeList sss => Node.Require<SwipeList>();

    protected override void OnFrame() => (sss.Current == 0 ? StartPanel : sss.Current + 1 == panelsCount ? endPanel : middlePanels).Fire();
}
