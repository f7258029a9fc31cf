namespace Dandeh.Game.Meeting;

/// <summary>The parts of the feed's panel. The scene fills these in as it lays them out.</summary>
public sealed class FeedControls
{
    public Node listContainer = null!, NotifIcon = null!;
    public Template listItemPrefab = null!;
    public Label listCountText = null!;
    public AudioSource Notif = null!;
    public InputField inputField = null!;
    public Button addButton = null!;
}
