using Dandeh.Game.CarData;

namespace Dandeh.Game.Shops;

/// <summary>Draws a rim card's wheel, in its descendant "wheels".</summary>
public sealed class rmaker : Component
{
    protected override void OnEnable()
    {
        var rim = Node.Require<partpresetcontainer>().pp;
        Node.Find("wheels")!.Require<Image>().Sprite = Content.Load<Atlas>("rimAtlas/static")?.Find(rim.RimStaticString);
    }
}
