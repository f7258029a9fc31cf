namespace Dandeh.Game.Widgets;

/// <summary>Runs a number up to its target each time it is enabled, and says when it is there.</summary>
public sealed class counter : Component
{
    const int PerFrame = 123;

    public int count;
    public required Label txt;
    public readonly Signal onend = new();

    int currentNum;
    bool dooStart;

    public void doo() => (currentNum, dooStart) = (0, true);

    protected override void OnEnable() => doo();

    protected override void OnFrame()
    {
        if (!dooStart)
            return;
        currentNum = (int)Math.Min((long)currentNum + PerFrame, count);
        txt.Set($"{currentNum}");
        dooStart = currentNum != count;
        if (!dooStart)
            onend.Fire();
    }
}
