namespace Dandeh.Game.Livery;

/// <summary>A catalogue of stickers or paint materials, and the container that receives its buttons.</summary>
public sealed record PictureShelf(IReadOnlyList<Sprite?> Sprites, Node Parent)
{
    /// <summary>Adds a button for each picture. The template carries a button and an image.</summary>
    public void Fill(Template spritePrefab, Action<Sprite?> onChosen)
    {
        foreach (var sprite in Sprites)
        {
            var button = spritePrefab.Build().Named(sprite?.Name ?? spritePrefab.Name);
            button.GetInChildren<Image>()!.Sprite = sprite;
            button.Require<Button>().Clicked.Add(() => onChosen(sprite));
            Parent.Add(button);
        }
    }
}
