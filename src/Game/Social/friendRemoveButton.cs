namespace Dandeh.Game.Social;

/// <summary>One row of the friends panel, with the buttons that fit its state. It changes only once the server has agreed.</summary>
public sealed class friendRemoveButton : Component
{
    const int Removed = -1;

    static readonly Color RemovedColor = Color.Hex(0xB4170E);

    public required Label friendName;
    public required Button delete, accpt, notacpt;

    /// <summary>Marks a request received.</summary>
    public required Node newInd;

    public required Label reqText;

    /// <summary>The grounds of a friend, a request received and a request sent.</summary>
    public required Color friend, req, semd;

    public required Graphic im;

    /// <summary>One of <see cref="FriendState"/>.</summary>
    public int srateInd;

    public readonly Signal RequestAnswered = new(), Failed = new();

    string friendUN => friendName.Text;

    public void acpt() => Change(friendManager.AcceptFriendRequestByUsername, () => srateInd = FriendState.Friend);

    public void deleteFriend() => Change(friendManager.RemoveFriend, () =>
        (srateInd, friendName.Text, friendName.Color) = (Removed, "removed!!!", RemovedColor));

    public void ShowState()
    {
        delete.Node.Active = srateInd == FriendState.Friend;
        accpt.Node.Active = notacpt.Node.Active = newInd.Active = srateInd == FriendState.Received;
        (reqText.Text, im.Color) = srateInd switch
        {
            FriendState.Received => ("درخواست جدید", req),
            FriendState.Sent => ("ارسال شده", semd),
            _ => ("", friend),
        };
    }

    protected override void OnStart()
    {
        delete.Clicked.Add(deleteFriend);
        notacpt.Clicked.Add(deleteFriend);
        accpt.Clicked.Add(acpt);
    }

    protected override void OnFrame() => ShowState();

    async void Change(Func<string, Task<bool>> request, Action show)
    {
        Node.Box.Interactable = false;
        var done = await request(friendUN);
        if (!done)
            Failed.Fire();
        if (IsDestroyed)
            return;
        Node.Box.Interactable = true;
        if (done && srateInd == FriendState.Received)
            RequestAnswered.Fire();
        if (done)
            show();
    }
}
