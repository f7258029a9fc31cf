/*
 * Each method copies its input into a new list in reverse order, leaving the source as it was.
 */
namespace Dandeh.Game.DevTools.Files;

/// <summary>Copies of lists, last element first.</summary>
public static class reverseList
{
    public static List<partsPreset> _partPresets(IEnumerable<partsPreset> presets) => [.. presets.Reverse()];

    public static List<Node> _gameObject(IEnumerable<Node> nodes) => [.. nodes.Reverse()];
}
