namespace Dandeh.Game.Core;

/// <summary>Puts the picture that an earlier scene downloaded on the highway's billboard, and offers its link.</summary>
public sealed class highwayBillboardAdLoader : Component
{
    const string Failure = "The URLs are not downloaded successfully from server: ";

    public required Node billboard;

    /// <summary>The billboard's face.</summary>
    public required SpriteRenderer m;

    /// <summary>The link button.</summary>
    public required Node b;

    public required uirOpener linkbutton;
    public string buttonUrlName = SystemData.LinkOf(Path.GetFileNameWithoutExtension(DownloadImage.BillboardFile));

    /// <summary>Metres that the picture is made to span.</summary>
    public float Width = 10;

    public async void downloadLinks()
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Info(Failure + "Not logged in");
            return;
        }
        if (await ServerText.Read(buttonUrlName, Failure) is not { } link)
            return;
        (b.Active, linkbutton.url) = (link != "", link);
        Log.Info("The URLs are downloaded successfully from server");
    }

    protected override void OnCreate()
    {
        b.Active = false;
        if (DownloadImage.LoadCached(DownloadImage.BillboardFile) is not { } picture)
        {
            billboard.Active = false;
            return;
        }
        downloadLinks();
        m.Sprite = Sprite.From(picture, DownloadImage.BillboardFile, pixelsPerUnit: picture.Width / Width);
    }
}
