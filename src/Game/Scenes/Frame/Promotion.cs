namespace Dandeh.Game.Scenes;

/// <summary>The pictures and words that the operators put into the game from the server.</summary>
public static class Promotion
{
    /// <summary>A promotion that opens its link when clicked. It takes no room until its picture has arrived.</summary>
    /// <param name="name">One of the server's promotions, such as "menuAd".</param>
    public static Node Banner(string name, float width, float height, out DownloadImage download)
    {
        var link = new uirOpener();
        var picture = Kit.Picture(fit: ImageFit.Cover).Sized(width, height).Out(out Image image).Hidden();
        var banner = Kit.Card(link.openUrl, picture).Named(name).Padded(4).ShownWhen(() => image.Sprite is not null);
        download = Download(name + ".png");
        (download.targetImage, download.linkbutton, download.buttonUrlName) = (image, link, SystemData.LinkOf(name));
        return Kit.Layers(banner).With(download, link);
    }

    /// <summary>Fetches a promotion into the cache, two seconds into the scene.</summary>
    public static DownloadImage Download(string fileName) =>
        new() { fileName = fileName, imageUrlName = SystemData.ImageOf(Path.GetFileNameWithoutExtension(fileName)), atStart = true };

    /// <summary>The message of the day, read whenever it is activated.</summary>
    public static Node DailyMessage() => Kit.Text("به دنده خوش آمدید!").With(new dailyMessege());
}
