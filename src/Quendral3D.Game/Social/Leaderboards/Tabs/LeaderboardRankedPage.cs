/*
 * Shows a ranked board and leads from one of its rows into a team. ShowPage builds the rows anew
 * through CreateRows each time, and HidePage destroys them. ViewTeam opens the team's popup with
 * callbacks for changing, joining, applying and failing. Joining goes straight to JoinGuild, while
 * changing first shows a warning popup that is given JoinGuild as its next step.
 */
namespace Quendral3D.Game.Social;

/// <summary>A tab with a world and a country board, whose rows open a menu that can lead to a team and into it.</summary>
public abstract class LeaderboardRankedPage : LeaderboardBasePage
{
    private const float TitlesRoom = 195;

    protected LeaderboardRankedPage() : base(TitlesRoom)
    {
        RowMenu = Add(new LeaderboardOperationsItem());
        // The menu stands at the height of the tapped row, so it would point at the wrong one once
        // the list moves.
        List.Scrolled += RowMenu.Hide;
    }

    protected LeaderboardOperationsItem RowMenu { get; }

    /// <summary>
    /// Looked up at each use, and needs a current menu scene.
    /// </summary>
    private static GuildMenuPage GuildPage => MenuScene.Current!.GuildMenuPage;

    public sealed override void ShowPage(AllLeaderboards boards, RankingTitles title)
    {
        Active = true;
        // A menu left open would belong to a row that is about to be replaced.
        RowMenu.Hide();
        List.Fill(CreateRows(boards, title));
    }

    public sealed override void HidePage()
    {
        base.HidePage();
        List.Content.DestroyChildren();
    }

    protected static void ViewTeam(LeaderboardRow row, string teamId)
    {
        // Null stands for a player who is in no team.
        string? currentGuildId = Controllers.GuildController.IsUserJoinedGuild() ? Controllers.UserController.GetGuildData().guildId : null;
        Controllers.PopupController.ShowGuildAdvancedInfoPopup(
            new GuildInfoAdvancedPopupArgs(teamId, currentGuildId, OnChangeGuild, OnJoinGuild, OnApplyGuild, OnGetGuildError));

        // A team that no longer exists loses its row; after other errors the row stays.
        void OnGetGuildError(ReturnCodes code)
        {
            if (code == ReturnCodes.MissingGuild)
                row.Destroy();
        }
    }

    protected abstract IEnumerable<LeaderboardRow> CreateRows(AllLeaderboards boards, RankingTitles title);

    /// <summary>
    /// The warning names both teams, so the player's own has to be fetched before the popup can
    /// open.
    /// </summary>
    private static void OnChangeGuild(GuildInfoDTO foreignTeam) => GuildPage.GetGuildInfo(ownTeam =>
        Controllers.PopupController.ShowGuildChangeTeamWarningPopup(new GuildChangeTeamAlertPopupArgs(ownTeam, foreignTeam, JoinGuild)));

    /// <summary>
    /// An OK without a team cannot be joined, and ends in the general message to try again later.
    /// </summary>
    private static void OnJoinGuild(ReturnCodes code, GuildInfoDTO? team)
    {
        if (code == ReturnCodes.OK && team is not null)
            JoinGuild(team);
        else
            ShowRefusal(code);
    }

    /// <summary>
    /// An earlier application is still pending, so it gets the same message as a new one.
    /// </summary>
    private static void OnApplyGuild(ReturnCodes code)
    {
        if (code is ReturnCodes.OK or ReturnCodes.AlreadyAppliedToGuild)
            Controllers.InformationTextController.ShowInfoText("Your join request is\npending for approval.");
        else
            ShowRefusal(code);
    }

    private static void ShowRefusal(ReturnCodes code) => Controllers.InformationTextController.ShowInfoText(code switch
    {
        ReturnCodes.AlreadyKickedFromGuild => "You were kicked from\nthis team!",
        ReturnCodes.AlreadyDeniedApplyGuild => "You were rejected from\nthis team!",
        _ => "Please try again later!",
    });

    /// <summary>
    /// The guild page receives the team before the menu turns to it.
    /// </summary>
    private static void JoinGuild(GuildInfoDTO team)
    {
        GuildPage.EnterGuild(team);
        GuildPage.MenuUI.CurrentMenuPage = MenuPages.GuildMenu;
    }
}
