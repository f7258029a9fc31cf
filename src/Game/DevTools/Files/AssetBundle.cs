using System.IO.Compression;
using System.Text;

namespace Dandeh.Game.DevTools.Files;

/// <summary>
/// A zip file of pictures, texts and sprite layouts (".layout", a JSON list of layers). It holds data only: nothing in it is run,
/// and nothing is unpacked to disk.
/// </summary>
public sealed class AssetBundle
{
    const long MostBytes = 64 << 20;

    readonly Dictionary<string, byte[]> files = [];

    public IEnumerable<string> Names => files.Keys.Order(StringComparer.Ordinal);

    /// <summary>Null when the bytes are no bundle, or would unpack to more than a bundle may hold.</summary>
    public static AssetBundle? Read(byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            if (archive.Entries.Sum(entry => (double)entry.Length) > MostBytes)
                return null;
            var bundle = new AssetBundle();
            foreach (var entry in archive.Entries)
            {
                using var stream = entry.Open();
                stream.ReadExactly(bundle.files[entry.FullName] = new byte[entry.Length]);
            }

            return bundle;
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    public static byte[] Pack(string folder)
    {
        using var zip = new MemoryStream();
        ZipFile.CreateFromDirectory(folder, zip);
        return zip.ToArray();
    }

    /// <summary>A <see cref="Sprite"/>, a <see cref="Template"/> or a <see cref="TextFile"/>, by the name's ending; else null.</summary>
    public object? LoadAsset(string name) => !files.TryGetValue(name, out var bytes) ? null : Path.GetExtension(name) switch
    {
        ".png" or ".jpg" => Picture(name),
        ".layout" => Json.TryRead<Layer?[]>(Encoding.UTF8.GetString(bytes)) is { } layers ? new Template(name, () => Build(layers)) : null,
        ".txt" or ".json" or ".xml" => new TextFile(name, Encoding.UTF8.GetString(bytes)),
        _ => null,
    };

    Sprite? Picture(string name) =>
        files.TryGetValue(name, out var bytes) && Texture.Decode(bytes) is { } texture ? Sprite.From(texture, name) : null;

    Node Build(Layer?[] layers) => new Node().Add(layers.OfType<Layer>().Select(layer => new Node("Layer").At(layer.x, layer.y)
        .With(new SpriteRenderer { Sprite = Picture(layer.sprite ?? "") ?? Content.Find<Sprite>(layer.sprite), Order = layer.order })));

    /// <summary>A picture of the bundle or of the game, in metres from the layout's origin.</summary>
    sealed record Layer(string? sprite, float x, float y, int order);
}
