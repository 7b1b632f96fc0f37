/*
 * Fills a scrolling list with teams and handles what follows when the player presses one. The
 * press opens the team's popup, whose callbacks report an application, a join, a change of team or
 * a failure. Barred players get a message, pending applications mark the row, and a successful
 * join goes to the menu page. Subclasses supply the teams through UpdatePage.
 */
namespace Quendral3D.Game.Teams;

/// <summary>A page that lists teams under a header, and leads from a row into its team.</summary>
public abstract class GuildListPage : GuildBasePage
{
    private const float HeaderRoom = 290;

    private readonly Column _rows = new() { Spacing = 20, Padding = (10, 20) };
    private readonly ScrollView _list;

    protected GuildListPage(GuildMenuPage menuPage) : base(menuPage) => _list = Add(ListOf(_rows, above: HeaderRoom));

    public void UpdatePage(List<GuildInfoDTO> guilds)
    {
        _rows.DestroyChildren();
        // Read once for the whole list, so that rows the player has already applied to start out
        // marked.
        var applied = Player.GetAppliedGuilds();
        foreach (var guild in guilds)
            _rows.Add(new GuildListItem(guild, applied.Contains(guild.guildId), OnJoinGuildClicked));
        _list.SnapTo(0);
    }

    protected override void OnCreate() => HoldDuringSwipes(_list);

    /// <summary>
    /// Shows the message for a kicked or rejected player and returns true, which tells the caller
    /// to stop. For other codes it shows nothing and returns false.
    /// </summary>
    private static bool ShowIfBarred(ReturnCodes code)
    {
        if (code == ReturnCodes.AlreadyKickedFromGuild)
            ShowInfoText("You were kicked from\nthis team!");
        else if (code == ReturnCodes.AlreadyDeniedApplyGuild)
            ShowInfoText("You were rejected from\nthis team!");
        return code is ReturnCodes.AlreadyKickedFromGuild or ReturnCodes.AlreadyDeniedApplyGuild;
    }

    private static void OnApplyGuild(GuildListItem row, ReturnCodes code)
    {
        if (ShowIfBarred(code))
            return;

        // An earlier application counts as pending as well, so a repeated one marks the row just
        // like OK. Other codes unmark it and ask the player to try later.
        bool isPending = code is ReturnCodes.OK or ReturnCodes.AlreadyAppliedToGuild;
        row.ChangeJoinButtonStatus(isPending);
        ShowInfoText(isPending ? "Your join request is\npending for approval." : "Please try again later!");
    }

    private void OnJoinGuildClicked(GuildListItem row)
    {
        if (IsMenuDragging)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        Controllers.PopupController.ShowGuildAdvancedInfoPopup(new GuildInfoAdvancedPopupArgs(
            row.GuildId, Player.GetGuildData().guildId, OnChangeGuild, OnJoinGuild, code => OnApplyGuild(row, code), code =>
            {
                // The team no longer exists, so its row goes without reloading the list.
                if (code == ReturnCodes.MissingGuild)
                    row.Destroy();
            }));
    }

    /// <summary>
    /// The warning needs both teams, so the player's own is fetched first. If that fetch fails, or
    /// finds the player removed, no warning opens.
    /// </summary>
    private void OnChangeGuild(GuildInfoDTO newGuild) => MenuPage.GetGuildInfo(ownGuild =>
        Controllers.PopupController.ShowGuildChangeTeamWarningPopup(new(ownGuild, newGuild, MenuPage.EnterGuild)));

    private void OnJoinGuild(ReturnCodes code, GuildInfoDTO? guildInfo)
    {
        // A null team is passed on too: EnterGuild then just reopens the first tab.
        if (!ShowIfBarred(code))
            MenuPage.EnterGuild(guildInfo);
    }
}
