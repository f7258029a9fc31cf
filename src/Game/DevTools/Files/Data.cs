namespace Dandeh.Game.DevTools.Files;

/// <summary>A list of names that an object graph can hold.</summary>
public sealed class Data
{
    public List<string> names = [];
}
