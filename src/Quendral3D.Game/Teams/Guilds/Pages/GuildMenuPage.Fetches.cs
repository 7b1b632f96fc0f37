/*
 * Fetches teams for the tab pages and keeps the latest results. Await wraps list and team
 * requests: it shows the preloader, drops answers that come after the player has moved on, and
 * shows a warning when the answer is null. Creation and silent refreshes bypass it, as they need
 * other rules. Where the player turns out to be out of the team, OnRemovedFromGuild clears the
 * state and returns to the first tab.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildMenuPage
{
    /// <summary>The player's own team; null until it is fetched.</summary>
    public GuildInfoDTO? GuildInfo { get; private set; }

    /// <summary>
    /// Null means not fetched, or discarded after joining or creating a team; an empty list is a
    /// valid result.
    /// </summary>
    public List<GuildInfoDTO>? SuggestedGuilds { get; private set; }

    [Named]
    public List<GuildInfoDTO>? SearchedGuilds { get; private set; }

    /// <summary>
    /// Read anew on each use, so it follows the player from team to team. Empty when there is no
    /// team id.
    /// </summary>
    private static string OwnGuildId => Player.GetGuildData().guildId ?? "";

    public void SetGuildInfo(GuildInfoDTO? selfGuildInfo) => GuildInfo = selfGuildInfo;

    public void SetSuggestedGuilds(List<GuildInfoDTO>? guilds) => SuggestedGuilds = guilds;

    public void SetSearchedGuilds(List<GuildInfoDTO>? guilds) => SearchedGuilds = guilds;

    /// <summary>
    /// A kept list is handed over at once, with no preloader. Otherwise the combined delegate
    /// stores the new list first and then calls the page, so the page finds SuggestedGuilds up to
    /// date.
    /// </summary>
    public void GetSuggestedGuilds(Action<List<GuildInfoDTO>> onGetSuggestedGuilds, bool forceToGet)
    {
        if (SuggestedGuilds is not null && !forceToGet)
            onGetSuggestedGuilds(SuggestedGuilds);
        else
            Guilds.GetSuggestedGuilds(AwaitList(SetSuggestedGuilds + onGetSuggestedGuilds));
    }

    public void SearchGuilds(string searchPattern, Action<List<GuildInfoDTO>> onGetSearchedGuilds) =>
        Guilds.SearchGuilds(searchPattern, AwaitList(SetSearchedGuilds + onGetSearchedGuilds));

    /// <summary>Calls back with the player's team, unless the fetch fails or shows that they are no longer in it.</summary>
    public void GetGuildInfo(Action<GuildInfoDTO> onGetSelfGuildInfo)
    {
        // The kept team serves only while its id is still the player's. A null GuildInfo never
        // matches, since OwnGuildId is at least an empty string.
        if (GuildInfo?.guildId == OwnGuildId)
        {
            onGetSelfGuildInfo(GuildInfo);
            return;
        }

        // Holds the id that was asked for, because OwnGuildId may have changed by the time the
        // answer comes.
        string guildId = OwnGuildId;
        var onAnswer = Await<GuildInfoDTO>(guildInfo =>
        {
            // The player has changed teams since asking, so this answer is about the wrong one.
            if (guildInfo.guildId != OwnGuildId)
                return;

            if (guildInfo.guild!.members.Exists(member => member.memberId == Player.GetUserId()))
                onGetSelfGuildInfo(GuildInfo = guildInfo);
            else
                OnRemovedFromGuild();
        });
        Guilds.GetGuild(guildId, (code, guildInfo) =>
        {
            // Handled before onAnswer, which would only show a warning. The preloader is still
            // hidden, since OnRemovedFromGuild reopens a tab and that clears the notices. The id
            // check keeps a late answer about an old team from removing the player from a new one.
            if (code == ReturnCodes.MissingGuild && guildId == OwnGuildId && !IsPageClosed())
                OnRemovedFromGuild();
            else
                onAnswer(code, guildInfo);
        });
    }

    /// <summary>
    /// Refreshes without preloader or warning. On failure the kept team simply stays.
    /// </summary>
    public void GetGuildInfoSilence() => Guilds.GetGuild(OwnGuildId, (_, guildInfo) =>
    {
        if (guildInfo?.guildId == OwnGuildId && !IsPageClosed())
            UpdateGuildInfoSilence(guildInfo);
    });

    /// <summary>
    /// Redraws only the team or chat page, if open; other tabs pick up GuildInfo when they are next
    /// opened.
    /// </summary>
    public void UpdateGuildInfoSilence(GuildInfoDTO guildInfo)
    {
        GuildInfo = guildInfo;
        if (CurrentGuildPage == GuildPages.GuildInfo)
            _infoPage.UpdatePage(guildInfo);
        else if (CurrentGuildPage == GuildPages.GuildChat)
            ChatPage.UpdatePage(guildInfo);
    }

    public void CreateGuild(
        string guildName, string guildDescription, int minLevelRequirement, int badgeId, int status, Action<GuildInfoDTO>? onCreateGuild)
    {
        HideNotices();
        ShowPreLoader();
        // Await would discard the code, which is needed to tell a bad name from a bad description,
        // and would drop the answer if another tab were open, though the team may already exist.
        Guilds.CreateGuild(guildName, guildDescription, minLevelRequirement, badgeId, status, (code, guildInfo) =>
        {
            if (!IsPageClosed())
                OnCreateAnswered(code, guildInfo, onCreateGuild);
        });
    }

    /// <summary>The player has been kicked, or finds that they were while away.</summary>
    public void OnRemovedFromGuild()
    {
        // Leaving comes first because ShowGuildFirstTab asks Guilds whether the player has a team,
        // and that decides which page opens.
        Guilds.OnLeaveGuild();
        SetGuildInfo(null);
        ChatPage.DisconnectFromChatServer();
        ShowGuildFirstTab();
    }

    private void OnCreateAnswered(ReturnCodes code, GuildInfoDTO? guildInfo, Action<GuildInfoDTO>? onCreateGuild)
    {
        HidePreLoader();
        if (code == ReturnCodes.InvalidGuildName)
            _createPage.ShowInvalidText("* Invalid name. Please try another one.");
        else if (code == ReturnCodes.InvalidGuildDescription)
            _createPage.ShowInvalidText("* Invalid description. Please try another one.");
        if (guildInfo is null)
            return;

        (GuildInfo, SuggestedGuilds) = (guildInfo, null);
        // Membership is passed as true rather than asked of Guilds, so the first tab opens as the
        // chat.
        OpenGuildTab(isUserJoinedGuild: true, GuildTabs.Tab1);
        onCreateGuild?.Invoke(guildInfo);
    }

    private Action<ReturnCodes, List<GuildInfoDTO>?> AwaitList(Action<List<GuildInfoDTO>> onList) => Await<List<GuildInfoDTO>>(guilds =>
    {
        // An empty list shows the notice but still reaches the page, which can then clear its old
        // rows.
        SetNoGuildsWarningStatus(guilds.Count == 0);
        onList(guilds);
    });

    /// <summary>Shows the preloader, and gives the callback for a request. An answer is dropped when another tab page is open.</summary>
    private Action<ReturnCodes, T?> Await<T>(Action<T> onAnswer)
        where T : class
    {
        HideNotices();
        ShowPreLoader();
        // Captured when the request is made, so CurrentGuildPage must already name the new page by
        // then. An answer for the previous tab is dropped without touching the preloader, which
        // may belong to the current one.
        var askingPage = CurrentGuildPage;
        return (_, answer) =>
        {
            if (IsPageClosed() || CurrentGuildPage != askingPage)
                return;

            HidePreLoader();
            SetWarningStatus(answer is null);
            if (answer is not null)
                onAnswer(answer);
        };
    }
}
