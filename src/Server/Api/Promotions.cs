using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Dandeh.Server.Api;

/// <summary>The sponsors' pictures of content/promotions, drawn when first asked for.</summary>
internal static class Promotions
{
    /// <summary>In the server's own objects this stands for the address under which the reader reached the server.</summary>
    public const string Origin = "{server}";

    const string Folder = "promotions/";
    static readonly ConcurrentDictionary<string, byte[]> Drawn = [];

    public static IEnumerable<string> Names =>
        typeof(Promotions).Assembly.GetManifestResourceNames().Where(name => name.StartsWith(Folder)).Select(name => name[Folder.Length..]);

    public static string AddressOf(string name) => $"{Origin}/{Folder}{name}.png";

    public static byte[] Picture(string file) =>
        Drawn.GetOrAdd(Names.FirstOrDefault(name => file == $"{name}.png") ?? throw ApiError.NotFound("No such picture."), Draw);

    static byte[] Draw(string name)
    {
        using var source = typeof(Promotions).Assembly.GetManifestResourceStream(Folder + name)!;
        using var svg = SKSvg.CreateFromStream(source);
        using var image = SKImage.FromPicture(svg.Picture, svg.Picture!.CullRect.Size.ToSizeI());
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
