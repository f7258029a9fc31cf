namespace Dandeh.Game.Core;

/// <summary>Shows a text from the server in its node's label, which keeps its own text when that fails.</summary>
public sealed class dailyMessege : Component
{
    /// <summary>The storage key of the text.</summary>
    public string data = SystemData.DailyMessage;

    public async void getData()
    {
        var txt = Node.Require<Label>();
        if (await ServerText.Read(data, failure: "") is not { } message)
            return;
        Log.Info("SUCCSES GAT VERSIONS");
        txt.Text = message;
    }

    protected override void OnEnable() => getData();
}
