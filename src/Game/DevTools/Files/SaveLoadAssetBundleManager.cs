/*
 * Fetches a zipped bundle over the web into memory, opens it, hands it to the caller and then
 * stores the same bytes on disk. The asynchronous loads from files, bundles and the game's content
 * share InBackground, which runs them on a pool thread. Destroying the component cancels its
 * downloads, but not those static loads. Bytes that can't be opened as a bundle are logged and
 * give null.
 */
namespace Dandeh.Game.DevTools.Files;

/// <summary>Downloads, stores and opens asset bundles, and loads templates from them or from the game's own content.</summary>
public sealed class SaveLoadAssetBundleManager : Component
{
    const string BundleFailed = "Failed to load AssetBundle!";
    const int LargestDownload = 64 << 20, ChunkSize = 1 << 16;

    /// <summary>ENOSPC, and the two codes that Windows has for a full disk.</summary>
    static readonly uint[] DiskFullCodes = [28, 0x80070027, 0x80070070];

    /// <summary>
    /// Shared by all instances, because a new client for each download would open new connections
    /// instead of reusing them.
    /// </summary>
    static readonly HttpClient Web = new();

    readonly CancellationTokenSource ending = new();

    public static SaveLoadAssetBundleManager? instance { get; private set; }

    /// <param name="saveException">Called when the disk is too full to keep the bundle.</param>
    public async Task GetAssetBundle(
        string uri, string fullpathsaveBundle, Action? saveException, Action<AssetBundle>? methodbundle, Action<float>? downloadProgress)
    {
        if (await Download(uri, downloadProgress) is not { } bytes || Opened(bytes) is not { } bundle)
            return;
        // Comes before the save, so the caller gets its bundle even when the disk is full.
        methodbundle?.Invoke(bundle);
        if (string.IsNullOrEmpty(fullpathsaveBundle))
            Log.Error("Fullpath SaveBundle is Empty");
        else
            SaveFile(fullpathsaveBundle, saveException, bytes);
    }

    public static void SaveFile(string path, Action? exception, byte[] bytes)
    {
        try
        {
            SafeFile.Write(path, bytes);
        }
        catch (IOException failure)
        {
            Log.Info(failure.Message);
            Log.Info(failure.ToString());
            if (IsDiskFull(failure))
                exception?.Invoke();
        }
    }

    /// <summary>
    /// HResult is signed, so the cast is what lets the Windows codes match: -2147024784 becomes
    /// 0x80070070.
    /// </summary>
    public static bool IsDiskFull(IOException failure) => DiskFullCodes.Contains((uint)failure.HResult);

    public static void ReadText(TextFile asset)
    {
        foreach (var line in asset.Text.AsSpan().TrimEnd().EnumerateLines())
            Log.Info($"-->{line}");
    }

    /// <summary>
    /// A missing file is read as zero bytes, which are no zip archive, so it is logged and gives
    /// null like a damaged one.
    /// </summary>
    public static AssetBundle? AssetBundleLoadFromFile(string path) => Opened(File.Exists(path) ? File.ReadAllBytes(path) : []);

    public static Task<AssetBundle?> AssetBundleLoadFromAsyncFile(string path, Action<float>? progress, Action<AssetBundle>? done) =>
        InBackground(() => AssetBundleLoadFromFile(path), progress, done);

    public static Template? LoadResources(string path) => Content.Find<Template>(path);

    public static async Task<Template?> LoadAsyncResources(string path, Action<float>? progress, Action<Template>? done)
    {
        var template = await InBackground(() => LoadResources(path), progress, done);
        if (template is null)
            Log.Info("Failed to load Resources!");
        return template;
    }

    /// <summary>
    /// An asset that is missing or of another kind gives null, and then done is not called.
    /// </summary>
    public static Task<Template?> LoadAsyncAsset(AssetBundle bundle, string name, Action<float>? progress, Action<Template>? done) =>
        InBackground(() => bundle.LoadAsset(name) as Template, progress, done);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        ending.Cancel();
        // A component created later may have taken the place already, and must keep it.
        if (instance == this)
            instance = null;
    }

    static AssetBundle? Opened(byte[] bytes)
    {
        var bundle = AssetBundle.Read(bytes);
        if (bundle is null)
            Log.Info(BundleFailed);
        return bundle;
    }

    /// <summary>
    /// Progress is only ever 0 or 1. The 1 is also reported when the result is null, but if load
    /// throws, neither it nor done is called.
    /// </summary>
    static async Task<T?> InBackground<T>(Func<T?> load, Action<float>? progress, Action<T>? done) where T : class
    {
        progress?.Invoke(0);
        var result = await MainThread.Track(Task.Run(load));
        progress?.Invoke(1);
        if (result is not null)
            done?.Invoke(result);
        return result;
    }

    async Task<byte[]?> Download(string uri, Action<float>? progress)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Error($"\"{uri}\" is not the web address of a bundle.");
            return null;
        }

        try
        {
            // Awaited here rather than returned as a task, or failures during the transfer would
            // bypass the catch below.
            return await MainThread.Track(Receive(address, progress));
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            // Cancelling through OnDestroy is expected and stays quiet; a timeout also arrives as
            // a cancellation, but is logged.
            if (!ending.IsCancellationRequested)
                Log.Error(failure.Message);
            return null;
        }
    }

    async Task<byte[]> Receive(Uri address, Action<float>? progress)
    {
        // Returns once the headers are in. By default the whole body would be buffered first,
        // making the progress and the size check below come too late.
        using var response = await Web.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, ending.Token);
        using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(ending.Token);
        var (received, chunk) = (new MemoryStream(), new byte[ChunkSize]);
        while (await body.ReadAsync(chunk, ending.Token) is > 0 and var count)
        {
            received.Write(chunk, 0, count);
            if (received.Length > LargestDownload)
                throw new IOException("The bundle is too large.");
            // Without a stated length the limit stands in for it, so 16 MiB received reports 0.25.
            progress?.Invoke((float)received.Length / (response.Content.Headers.ContentLength ?? LargestDownload));
        }

        return received.ToArray();
    }
}
