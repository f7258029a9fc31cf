/*
 * Turns one feed command into the event lines that a given reader sees, by filtering a table of
 * flag, text and colour. Several flags give several lines, in table order; a plain chat message
 * gives none.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Meeting;

/// <summary>The words and colours of the feed's event lines.</summary>
public static class FeedLines
{
    /// <summary>One line for each flag that is set, as <paramref name="reader"/> sees it.</summary>
    public static IEnumerable<(string Text, Color Color)> Of(onlineCmdContainer command, string reader)
    {
        var (sender, price, isOwn) = (command.sender, command.price, command.sender == reader);
        // A reader who is the receiver is addressed directly. The purchase, like and gift lines
        // also take the personal colour; an accepted race takes only the wording.
        var (receiver, personal) = command.receiver == reader ? ("شما", Theme.Good) : (command.receiver, Theme.Text);
        (bool IsSet, string Text, Color Color)[] lines =
        [
            (command.enter && !isOwn, $"{sender} وارد همایش شد ", Theme.Good),
            (command.exit && !isOwn, $"{sender} از همایش خارج شد ", Theme.Bad),
            (command.raceRec, $"{sender} درخواست مسابقه با مبلغ {price} اچ دی دارد ", Theme.Info),
            (command.RaceAcp, $"{sender} درخواست مسابقه {receiver} را پذیرفت ", Theme.Warning),
            (command.SellCar, $"{sender} خودروی خود را به مبلغ {price} به فروش گذاشت ", Theme.Info),
            (command.BuyCar, $"{sender} خودروی {receiver} را خریداری کرد ", personal),
            (command.Like, $"{sender} خودروی {receiver} را لایک کرد ", personal),
            (command.Donate, $"{sender} مبلغ {price} اچ دی به {receiver} هدیه داد ", personal),
        ];
        // Your own arrival and departure are already unset by isOwn, so they yield nothing here.
        return lines.Where(line => line.IsSet).Select(line => (line.Text, line.Color));
    }
}
