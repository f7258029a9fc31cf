namespace Dandeh.Contracts.Stored;

/// <summary>A stored text: a message, an image address or a link.</summary>
public sealed class serverMessage
{
    public string? _data;
}
