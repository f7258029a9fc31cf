namespace Dandeh.Game.Shops;

/// <summary>A list row that begins with a part's pictures and name.</summary>
public abstract class PartRow : Component
{
    public required Label textName;

    /// <summary>The main picture, the one over it, and a second copy of the main one.</summary>
    public required Image logo1, logo1l2, logo2;

    public void ShowPart(string name, (Sprite? Main, Sprite? Over) pictures)
    {
        textName.Text = name;
        PartPicture.Show(logo1, pictures.Main);
        PartPicture.Show(logo2, pictures.Main);
        PartPicture.ShowOver(logo1, logo1l2, pictures.Over);
    }
}
