namespace Dandeh.Game.Social;

/// <summary>Records for messages between players that are kept in storage. The game itself keeps none.</summary>
public static class playersConnections
{
    public sealed class saveNotifs
    {
        public List<payam> notifs = [];
    }

    public sealed class payam
    {
        public bool sms, sellcar, sellpart, invite, winSmS, returnCar, ReturnPart, seen;
        public string? ORG, AUX, expireDate, senderId, senderName;
        public int price;
    }
}
