namespace Dandeh.Game.Livery;

/// <summary>Puts a paint material or a one-piece livery on the master paint layer, and sets its opacity.</summary>
public sealed class materialInstaller : Component
{
    public required SpriteRenderer carSticker;
    public required Slider colora;
    public required Template spritePrefab;
    public required PictureShelf material, onedecals;

    public void OnButtonClick(Sprite? sprite) => carSticker.Sprite = sprite;

    protected override void OnStart()
    {
        material.Fill(spritePrefab, OnButtonClick);
        onedecals.Fill(spritePrefab, OnButtonClick);
    }

    protected override void OnEnable() => colora.Value = carSticker.Color.A;

    protected override void OnFrame() => carSticker.Color = Color.White.WithAlpha(colora.Value);
}
