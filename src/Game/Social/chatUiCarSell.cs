namespace Dandeh.Game.Social;

/// <summary>A chat row that offers a car: its text is also its price. Whoever builds one wires its button.</summary>
public sealed class chatUiCarSell : ChatMessageUi
{
    public required Label price;
    public required Button BuyCar;

    public override void SetMessage(string name, string msg, string? timestamp, bool isMe)
    {
        base.SetMessage(name, msg, timestamp, isMe);
        price.Text = msg;
    }
}
