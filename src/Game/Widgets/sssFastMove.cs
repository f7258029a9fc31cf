namespace Dandeh.Game.Widgets;

/// <summary>Makes its node's button skip several panels of a swipe list.</summary>
public sealed class sssFastMove : Component
{
    public required SwipeList sss;
    public int moveAmount;

    /// <summary>It skips backwards.</summary>
    public bool prev;

    int current;

    Button bt => Node.Require<Button>();

    public void click()
    {
        current = sss.Current;
        move();
    }

    public void move() => sss.GoTo(prev ? current - moveAmount : current + moveAmount);

    protected override void OnStart() => bt.Clicked.Subscribe(click);
}
