using System.Globalization;

namespace Dandeh.Game.Social;

/// <summary>One row of a chat: a bubble whose side and colours tell the player's own messages from the friend's.</summary>
public class ChatMessageUi : Component
{
    const string UnknownTime = "نامشخص";

    public required Label senderName, message, time;
    public required Graphic bg;

    /// <summary>The bubble; the row's height follows it.</summary>
    public required Node MessagePanel;

    /// <summary>Each pair is for the player's own message and for the friend's.</summary>
    public required Anchor poseYou, poseFront;

    public required Color boxMe, boxFront, nameMe, nameFront, MessageMe, MessageFront;

    public bool senderIsMe { get; private set; }

    public virtual void SetMessage(string name, string msg, string? timestamp, bool isMe)
    {
        (senderIsMe, senderName.Text, message.Text, time.Text) = (isMe, name, msg, GetRelativeTimeInPersian(timestamp));
        MessagePanel.Anchored(isMe ? poseYou : poseFront);
        (bg.Color, senderName.Color, message.Color) = isMe ? (boxMe, nameMe, MessageMe) : (boxFront, nameFront, MessageFront);
    }

    /// <summary>A time without a zone is local.</summary>
    public static string GetRelativeTimeInPersian(string? timestamp)
    {
        if (string.IsNullOrEmpty(timestamp))
            return UnknownTime;
        if (!DateTimeOffset.TryParse(timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var sent))
        {
            Log.Warning("Failed to parse timestamp: " + timestamp);
            return UnknownTime;
        }
        var age = Clock.UtcNow - sent;
        return age switch
        {
            { TotalMinutes: < 1 } => "همین الان",
            { TotalHours: < 1 } => GetTimeText(age.Minutes, "دقیقه"),
            { Days: 0 } => GetTimeText(age.Hours, "ساعت"),
            { Days: 1 } => "دیروز",
            { Days: < 30 } => GetTimeText(age.Days, "روز"),
            { Days: < 365 } => GetTimeText(age.Days / 30, "ماه"),
            _ => GetTimeText(age.Days / 365, "سال"),
        };
    }

    static string GetTimeText(int value, string unit) => $"{value switch { 1 => "یک", 2 => "دو", _ => $"{value}" }} {unit} پیش";
}
