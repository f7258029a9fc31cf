/*
 * Prints the feed's raw entries as lines numbered from 1, and rebuilds them only when the
 * serialized text has changed.
 */
namespace Dandeh.Game.Meeting;

/// <summary>Shows a developer the feed's entries as they travel.</summary>
public sealed class SimpleListViewer : Component
{
    public required StringListManager List;
    public required Label Display;

    /// <summary>
    /// Null at first, so even an empty list counts as a change and gets its placeholder.
    /// </summary>
    string? shown;

    public void UpdateDisplay()
    {
        shown = List.serializedList;
        var lines = List.GetClientStringList().Index().Select(entry => $"{entry.Index + 1}. {entry.Item}\n");
        Display.Text = string.Concat(lines) is { Length: > 0 } text ? text : "لیست خالی است";
    }

    protected override void OnFrame()
    {
        if (shown != List.serializedList)
            UpdateDisplay();
    }
}
