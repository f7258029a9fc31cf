namespace Dandeh.Engine.Assets;

/// <summary>A JSON, XML or plain text file of the content folder.</summary>
public sealed record TextFile(string Path, string Text)
{
    /// <summary>The file's name without folder or extension.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
