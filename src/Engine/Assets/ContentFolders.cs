namespace Dandeh.Engine.Assets;

/// <summary>Where the game's content lies, found by looking upwards from the running program.</summary>
public static class ContentFolders
{
    /// <summary>The folder that holds <c>content</c> and <c>artifacts</c>.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>Hand-written content that is read as it stands: presets and fonts.</summary>
    public static string Sources { get; } = Path.Combine(Root, "content");

    /// <summary>What the baker made of the art and the sounds.</summary>
    public static string Baked { get; } = Path.Combine(Root, "artifacts", "content");

    /// <summary>Every file of one kind below a folder, with its asset path: relative, forward slashes, no extension.</summary>
    public static IEnumerable<(string Path, string File)> Scan(string folder, string extension)
    {
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(folder, file)[..^extension.Length].Replace('\\', '/'), file));
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "fonts")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException($"There is no content folder above {AppContext.BaseDirectory}.");
    }
}
