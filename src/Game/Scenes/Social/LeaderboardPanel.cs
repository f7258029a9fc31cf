/*
 * Builds the ranking dialog with two lists, the top players and the player's surroundings, over
 * one leaderboard component. The trophy button opens the dialog and starts both reads; answers
 * come back through the shared board.Read event, where each list picks out its own, sets its state
 * and decorates its rows. Closing the dialog removes the rows. The component sits on a separate
 * node, and sendCups runs whenever the profile raises onGetValues, so sending scores does not wait
 * for the dialog.
 */
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The cup ranking behind the top bar's trophy. Its component also keeps the player's scores up to date.</summary>
public static class LeaderboardPanel
{
    const string Title = "جدول قهرمانان";
    const float PanelWidth = 860, RankWidth = 52;

    /// <summary>
    /// Keyed by the exact text of the rank label, so a change to its format, such as dropping the
    /// space in "# 1", would lose the medals.
    /// </summary>
    static readonly Dictionary<string, Color> Medals = new()
    {
        ["# 1"] = Theme.Accent, ["# 2"] = Color.Hex(0xD5DEE8), ["# 3"] = Color.Hex(0xD98A52),
    };

    public static Node Build(GameScreen screen, out leaderboard board)
    {
        var own = board = new()
        {
            pd = screen.Profile, itemPrefab = new("Standing", Row), world = Kit.Column().Gap(4), around = Kit.Column().Gap(4),
        };
        var dialog = Kit.Dialog(Title, out var motion, PanelWidth, Kit.EvenRow(
            List("برترین‌ها", own, own.world, own.getLeaderBoard, out var readTop),
            List("جایگاه شما", own, own.around, own.getPlayerPositionInLeaderBoard, out var readAround)).Gap(Theme.Margin));
        motion.Closed.Add(own.removeLists);
        screen.Root.Add(dialog, new Node("Scores").With(own));
        screen.Profile.onGetValues.Add(own.sendCups);
        return TopBar.Button("trophy", Title, () =>
        {
            motion.Open();
            readTop();
            readAround();
        });
    }

    static Node List(string title, leaderboard board, Node rows, Action request, out Action read)
    {
        // Captured by the lambdas below, so each list has a state of its own though both share the
        // board.
        var state = ListState.Loading;
        var scroll = Kit.Scroll(rows).Out(out ScrollView view);
        read = () =>
        {
            state = ListState.Loading;
            request();
        };
        board.Read.Add(result =>
        {
            // Both lists hear each answer; the reference test drops those meant for the other.
            if (result.List != rows)
                return;
            // No answer means Failed, whatever rows remain. Otherwise only active rows count:
            // three inactive children still give Empty.
            state = !result.Answered ? ListState.Failed : rows.Children.Any(row => row.Active) ? ListState.Filled : ListState.Empty;
            foreach (var row in rows.Children)
                Decorate(row, isOwn: row.Name == board.playerId);
            // Brings the player's own row into view in the second list, if there is one. The
            // scroll goes through After and is not done here, where the rows have only just been
            // filled.
            if (rows == board.around && rows.Children.LastOrDefault(row => row.Name == board.playerId) is { } own)
                board.After(0, () => view.Reveal(own));
        });
        var list = Kit.WithStates(scroll, () => state, "trophy", "هنوز کسی کاپی نبرده است.", read);
        return Kit.Column(Kit.Muted(title), list.Sized(height: SocialBar.ListHeight)).Gap(Theme.SmallGap).Named(title);
    }

    /// <summary>
    /// The names are how leaderboard finds the labels. The rank must stay the first label, because
    /// Decorate takes the first one it meets.
    /// </summary>
    static Node Row() => Kit.Row(
            Kit.Figure().Tinted(Theme.Muted).Named(leaderboard.RankText).AtLeast(RankWidth),
            Kit.Text().MaxLines(1).Named(leaderboard.NameText),
            Kit.Spacer(),
            Kit.Figure().Named(leaderboard.ScoreText),
            Kit.Icon("trophy", Theme.SmallIcon).Tinted(Theme.Muted))
        .On(Theme.Raised).Padded(Edges.Of(Theme.Gap, 0)).Sized(height: Theme.ControlHeight);

    /// <summary>Dark ink on the player's bright row, and a medal's colour for the first three.</summary>
    static void Decorate(Node row, bool isOwn)
    {
        // The player's own row goes before medals: in first place it gets the dark ink and no
        // medal colour.
        var rank = row.GetInChildren<Label>()!;
        if (isOwn)
            foreach (var child in row.Children)
                child.Get<Graphic>()?.Color = Theme.OnAccent;
        else if (Medals.TryGetValue(rank.Text, out var medal))
            rank.Color = row.GetInChildren<Image>()!.Color = row.Require<Surface>().BorderColor = medal;
    }
}
