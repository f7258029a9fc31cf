namespace Dandeh.Game.Widgets;

/// <summary>Makes its column as high as its children's set heights, hidden ones too, with a gap after each.</summary>
public sealed class ScaleBasecOnChildren : Component
{
    protected override void OnFrame()
    {
        var height = 0f;
        for (var i = 0; i < Node.Children.Count; i++)
            height += (Node.Children[i].Box.Height ?? Node.Children[i].Box.Size.Y) + Node.Box.Gap;
        Node.Box.Height = height;
    }
}
