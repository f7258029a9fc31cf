/*
 * Starts the download on construction; DownloadImage then polls Result and Progress once a frame
 * instead of awaiting them.
 */
namespace Dandeh.Game.Core;

/// <summary>Downloads a picture, decodes it and caches it as PNG, all off the main thread.</summary>
sealed class PictureRequest
{
    const int MostBytes = 16 << 20;

    static readonly HttpClient Web = new();

    public PictureRequest(string url, string cachePath) => Result = MainThread.Track(Task.Run(() => Download(url, cachePath)));

    public Task<Texture> Result { get; }

    /// <summary>From 0 to 1; it stays 0 when the server does not tell the size.</summary>
    public float Progress { get; private set; }

    async Task<Texture> Download(string url, string cachePath)
    {
        // With ResponseHeadersRead the client's own timeout ends at the headers, so this token
        // puts the same limit on reading the body.
        using var patience = new CancellationTokenSource(Web.Timeout);
        using var response = await Web.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(patience.Token);
        var file = new MemoryStream();
        var chunk = new byte[1 << 16];
        while (await body.ReadAsync(chunk, patience.Token) is > 0 and var count)
        {
            file.Write(chunk, 0, count);
            // Counted on the bytes received, so the limit of 16,777,216 holds even when no length
            // is declared.
            if (file.Length > MostBytes)
                throw new InvalidDataException("The picture is too large.");
            // A missing length makes the quotient null, hence 0; 3 MB of 12 MB gives 0.25.
            Progress = (float)file.Length / response.Content.Headers.ContentLength ?? 0;
        }
        var texture = Texture.Decode(file.ToArray()) ?? throw new InvalidDataException("The file is no picture.");
        // Reached only after decoding, so a file that is no picture is not cached.
        SafeFile.Write(cachePath, texture.EncodePng());
        return texture;
    }
}
