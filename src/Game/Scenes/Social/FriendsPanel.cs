/*
 * Builds the friends button, its dialog and the rows of the list around one friendManager. Opening
 * the dialog fetches the friends and the player's own id; a server response fetches the friends
 * again. A request goes out through StartAdd, from Enter in the field or from the button, with the
 * two toggles telling whether the text is a name or an id. Row gives each entry its own
 * friendRemoveButton, which reports back to the manager when a request is answered.
 */
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The friends button with its badge, and the panel it opens.</summary>
static class FriendsPanel
{
    const float SideWidth = 340;
    /// <summary>
    /// Caps the one search field for both kinds of input, so a user name is held to it too.
    /// </summary>
    const int LongestId = 36;

    public static Node Build(out friendManager manager, out PanelMotion motion)
    {
        // Ties the two choices together, so picking one releases the other; the user name is
        // switched on below, so one is set from the start.
        var kind = new ToggleGroup();
        var byName = Kit.Choice("با نام کاربری", kind).Out(out Toggle usernameToggle);
        var byId = Kit.Choice("با آیدی", kind).Out(out Toggle idToggle);
        var field = Kit.Field("نام کاربری یا آیدی", out var search, "search");
        var outcome = Kit.Text().Centred().Out(out Label error);
        var ownId = Kit.Caption().Centred().Out(out Label playerId);
        var badge = SocialBar.Badge(out var count);
        var rows = Kit.Column().Gap(8);
        friendManager friends = null!;
        // Kept in a local too, because the row template and other lambdas cannot capture an out
        // parameter.
        manager = friends = new()
        {
            playerId = playerId, usernameToggle = usernameToggle, idToggle = idToggle, error = error, searchField = search,
            RowTemplate = new("Friend", () => Row(friends)), friendsList = rows, ReqCountt = count, reInd = badge,
        };
        (usernameToggle.IsOn, search.MaxLength) = (true, LongestId);
        search.Submitted.Add(_ => friends.StartAdd());
        // Fetches the whole list again after a response, so the rows come from the server and not
        // from a local guess at the result.
        friends.onServerResponse.Add(friends.GetFriends);

        var list = Kit.WithStates(Kit.Scroll(rows), () => friends.State, "friends",
            "هنوز دوستی ندارید. با نام کاربری یا آیدی درخواست بفرستید.", friends.GetFriends);
        // The copy button reads the label at the moment of the click, so that label must hold the
        // bare id with no caption around it.
        var side = Kit.Column(
            Kit.Inset(Kit.Column(
                Kit.Text("افزودن دوست").Bold(), Kit.EvenRow(byName, byId).Gap(8), field,
                Kit.Button("ارسال درخواست", friends.StartAdd, "user-add"), outcome)).Grow(),
            Kit.Inset(Kit.Column(Kit.Text("آیدی شما").Bold(), ownId, Kit.Button("کپی آیدی", () => Copy(playerId.Text), "copy"))));
        var dialog = Kit.Dialog("دوستان", out motion, Theme.FullPanel,
            Kit.Row(list.Grow(), side.Sized(SideWidth)).Items(Align.Stretch).Gap(Theme.PanelPadding).Sized(height: SocialBar.ListHeight));
        motion.Opened.Add(friends.GetFriends);
        motion.Opened.Add(friends.GetPlayerId);
        // Empties both the search text and the last outcome, so the next opening does not show an
        // old error.
        motion.Closed.Add(() => error.Text = search.Text = "");
        return Kit.Layers(TopBar.Button("friends", "دوستان", motion.Open), badge, dialog).With(friends);
    }

    /// <summary>
    /// Each row is built with accept, decline and remove buttons alike. The three background
    /// colours, friend, req and semd, go to the component with them, so one template serves each
    /// kind of entry. The report button reads the name from the row's label.
    /// </summary>
    static Node Row(friendManager panel)
    {
        var row = Kit.Inset(Kit.Row(
            SocialBar.Portrait().Add(SocialBar.Dot(Theme.Accent).Floating(Anchor.TopRight).As(out var newMark)),
            Kit.Heading().MaxLines(1).Grow().Out(out Label name),
            Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Muted).Out(out Label state),
            Kit.IconButton("check", "پذیرفتن", look: Look.Accent).Out(out Button accept),
            Kit.IconButton("close", "رد کردن").Out(out Button decline),
            Kit.IconButton("trash", "حذف دوست", look: Look.Danger).Out(out Button remove),
            ReportPanel.Button(name)));
        return row.With(new friendRemoveButton
        {
            friendName = name, delete = remove, accpt = accept, notacpt = decline, newInd = newMark, reqText = state,
            im = row.Require<Surface>(), friend = Theme.Raised, req = Theme.Accent.WithAlpha(0.12f), semd = Theme.Info.WithAlpha(0.08f),
            RequestAnswered = { panel.RequestAnswered },
            Failed = { () => Toast.Bad("عملیات با شکست مواجه شد") },
        });
    }

    static void Copy(string id)
    {
        App.Host.Clipboard = id;
        Toast.Good("آیدی شما کپی شد");
    }
}
