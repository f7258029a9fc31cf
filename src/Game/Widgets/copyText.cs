namespace Dandeh.Game.Widgets;

/// <summary>Makes its node's button copy a label's text to the clipboard.</summary>
public sealed class copyText : Component
{
    public required Label textToCopy;

    Button bt => Node.Require<Button>();

    public void copy() => App.Host.Clipboard = textToCopy.Text;

    protected override void OnStart() => bt.Clicked.Subscribe(copy);
}
