/*
 * Runs a chain that downloadLinks starts: it reads the picture's address, then through
 * downloadButtonUrl the link if one is named, and hands over to download, whose Fetch routine
 * shows the cached file or else asks PictureRequest for it. The address and link pass between
 * these steps in the fields imageUrl and buttonUrl, so download called on its own uses whatever
 * they hold. Both sources end in Show, which sets the sprites and fires Downloaded. ClearCache
 * deletes the listed files on quitting.
 */
using System.Collections;

namespace Dandeh.Game.Core;

/// <summary>
/// Fetches a promotion's picture once per run and shows it. Its targets stay hidden until then, so it sits on
/// another node.
/// </summary>
public sealed class DownloadImage : Component
{
    public const string BillboardFile = "billboardTexture.jpg";

    const float StartDelay = 2;
    const string LinksRead = "The URLs are downloaded successfully from server";

    /// <summary>
    /// ClearCache deletes just these names, so a picture cached under another one outlives the run.
    /// </summary>
    static readonly string[] filenames =
        ["billboardDay.png", "billboardNight.png", "menuAd.png", "btonAd.png", "menuAdL.png", "ShopAd.png", BillboardFile];

    /// <summary>The cache file in the data folder. It holds PNG data whatever its extension.</summary>
    public required string fileName;

    /// <summary>The storage key of the picture's address.</summary>
    public required string imageUrlName;

    /// <summary>The storage key of the link; empty for none.</summary>
    public string buttonUrlName = "";

    public bool atStart, onstartDeleteAll;

    public Image? targetImage;
    public SpriteRenderer? targetSprite;
    public Label? progressText;
    public uirOpener? linkbutton;
    public readonly Signal<Texture> Downloaded = new();

    string imageUrl = "", buttonUrl = "";

    public static string CachePath(string fileName) => Path.Combine(App.DataFolder, fileName);

    /// <summary>Null when nothing usable is cached. A damaged picture is logged and deleted, so that it is fetched again.</summary>
    public static Texture? LoadCached(string fileName)
    {
        var path = CachePath(fileName);
        if (!File.Exists(path))
            return null;
        Log.Info("file exsist , start download from local source.");
        // An empty file fails the length test and is treated like one that does not decode.
        if (File.ReadAllBytes(path) is { Length: > 0 } file && Texture.Decode(file) is { } picture)
            return picture;
        Log.Warning($"The cached picture {fileName} is damaged, so it is fetched again.");
        File.Delete(path);
        return null;
    }

    public async void downloadLinks()
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Info("Not logged in to Nakama!");
            return;
        }
        if (await ServerText.Read(imageUrlName, "The URLs are not downloaded successfully from server: ") is not { } address)
            return;
        imageUrl = address;
        Log.Info("The image URL is downloaded successfully from server");
        // The link is read before the picture is fetched, because Fetch copies buttonUrl to the
        // button as its first step.
        if (buttonUrlName != "")
        {
            downloadButtonUrl();
            return;
        }
        download();
        Log.Info(LinksRead);
    }

    public async void downloadButtonUrl()
    {
        var link = await ServerText.Read(buttonUrlName, "The button URL is not downloaded successfully from server: ");
        // A link that can't be read leaves the button's address empty but does not hold back the
        // picture.
        buttonUrl = link ?? "";
        download();
        if (link is not null)
            Log.Info(LinksRead);
    }

    public void download() => StartRoutine(Fetch());

    protected override void OnCreate()
    {
        // The delay lets the deletion below run first, so with both flags set a listed picture
        // comes from the server.
        if (atStart)
            After(StartDelay, downloadLinks);
        if (onstartDeleteAll)
            ClearCache("Local image file deleted .");
    }

    protected override void OnFrame()
    {
        // Checked each frame, so the node follows the sprite whoever sets or clears it.
        targetImage?.Node.Active = targetImage.Sprite is not null;
        targetSprite?.Node.Active = targetSprite.Sprite is not null;
    }

    protected override void OnQuit() => ClearCache("Local image file deleted on application quit.");

    IEnumerator Fetch()
    {
        linkbutton?.url = buttonUrl;
        if (LoadCached(fileName) is { } cached)
        {
            Show(cached);
            yield break;
        }
        Log.Info("file does not exist , start download from server.");
        var request = new PictureRequest(imageUrl, CachePath(fileName));
        while (!request.Result.IsCompleted)
        {
            // A Progress of 0.375 is shown as 37.50%.
            progressText?.Set($"{request.Progress * 100:F2}%");
            yield return null;
        }
        // A cancelled task carries no exception, which is the case logged as timed out; a failed
        // one wraps its cause in InnerException.
        if (request.Result.IsCompletedSuccessfully)
            Show(request.Result.Result);
        else
            Log.Info("Failed to download image: " + (request.Result.Exception?.InnerException?.Message ?? "timed out"));
    }

    void Show(Texture texture)
    {
        var sprite = Sprite.From(texture, fileName);
        targetImage?.Sprite = sprite;
        targetSprite?.Sprite = sprite;
        Downloaded.Fire(texture);
    }

    static void ClearCache(string note)
    {
        foreach (var path in filenames.Select(CachePath).Where(File.Exists))
        {
            File.Delete(path);
            Log.Info(note);
        }
    }
}
