/*
 * Keeps the help rows of the team chat, one dictionary for life requests and one for premium pass
 * gifts, and turns presses on them into requests. AddHelpMessage creates, replaces or updates rows
 * as chat messages come in. A press on a row runs a static handler that checks the limits and
 * calls the guild controller; the answer comes back to OnGuildHelpSend or
 * OnGuildBattlePassHelpClaim, which grants gold, tells the team through a chat message and marks
 * the row. Asking for lives follows the same path, with a flag that holds back a second request
 * until the first is answered.
 */
namespace Quendral3D.Game.Teams;

public sealed partial class GuildChatPage
{
    private const int GoldPerGive = 1;
    private const float FinishedRowSeconds = 0.2f;

    /// <summary>
    /// Keyed by the id of the member who asked, so a member has at most one request row; the gift
    /// dictionary is keyed by the buyer in the same way.
    /// </summary>
    private readonly Dictionary<string, GuildHelpItem> _guildHelpItemsDict = [];
    private readonly Dictionary<string, GuildBattlePassHelpItem> _guildBattlePassHelpItemsDict = [];
    /// <summary>
    /// True from the moment a request is handed to the controller until OnRequestGuildHelp gets its
    /// answer.
    /// </summary>
    private bool _isRequestingGuildHelp;

    public int GetWaitingRequestHelpCount() => _guildHelpItemsDict.Values.Count(row => row.IsOpenToPlayer);

    public int GetWaitingSendBattlePassHelpCount() => _guildBattlePassHelpItemsDict.Values.Count(row => row.IsOpenToPlayer);

    /// <summary>
    /// Takes the row out of the dictionary and destroys it together, so no entry is left pointing
    /// at a destroyed row. An unknown id does nothing.
    /// </summary>
    private static void RemoveItem<T>(Dictionary<string, T> items, string userId)
        where T : Element
    {
        if (items.Remove(userId, out var row))
            row.Destroy();
    }

    private static void ShowWaitText(int seconds, string verb) =>
        ShowInfoText($"You must wait {seconds / TimeController.SecondsPerMinute} minutes\nto {verb}!");

    private static void ShowWaitToHelp() => ShowWaitText(Guilds.GetRemainingTimestampToNextGuildResetSendHelp(), "help");

    private static void ShowWaitToClaim() => ShowWaitText(Guilds.GetRemainingTimestampToNextGuildResetClaimBattlePassHelp(), "claim");

    private static void EarnGold(int gold, string source) => MenuBarHold.Grant(() => Player.AddGold(gold, source), gold);

    private static void SendHelpToUser(GuildHelpItem row)
    {
        if (row.RemainingCount <= 0)
            return;

        // A request that needs no more help takes no press, and makes no sound.
        PlayClickButtonAudio();
        if (row.HelpedMembers.Contains(Me))
            ShowInfoText("You already helped this\nteammate.");
        else if (Now >= Player.GetGuildSendHelpNextResetTimestamp() || Player.GetGuildSendHelpCount() < GuildRules.HelpsPerWindow)
            Guilds.SendGuildHelp(row.RequestUserId, row.RemainingCount - 1);
        else
            ShowWaitToHelp();
    }

    private static void ClaimBattlePassHelpFromUser(GuildBattlePassHelpItem row)
    {
        bool hasClaimsLeft = Now >= Player.GetGuildClaimBattlePassHelpNextResetTimestamp()
            || Player.GetGuildClaimBattlePassHelpCount() < GuildRules.HelpsPerWindow;
        if (row.ClaimedMembers.Contains(Me))
            ShowInfoText("You already claimed this\nhelp.");
        else if (hasClaimsLeft)
            Guilds.ClaimGuildBattlePassHelp(row.SendUserId);
        else
            ShowWaitToClaim();
    }

    private void OnRequestHelpButtonClicked()
    {
        if (IsMenuDragging || _isRequestingGuildHelp)
            return;

        // A press while the menu swipes, or while the last request is under way, stays quiet.
        PlayClickButtonAudio();
        string lives = GuildMenuPage.LivesWord;
        // Must come before the flag is set: during a wait, RequestGuildHelp returns without
        // calling back, and the flag would then stay true and block later presses.
        if (!Guilds.IsRequestGuildHelpAvailable())
        {
            ShowInfoText($"You have to wait until you\ncan request {lives}.");
        }
        else if (Player.GetLifeInventory().Count >= GuildMenuPage.FullInboxLives)
        {
            ShowInfoText($"Your inbox is full!\nYou already have\nmore than {GuildMenuPage.FullInboxLives} {lives}!");
        }
        else
        {
            _isRequestingGuildHelp = true;
            Guilds.RequestGuildHelp(OnRequestGuildHelp);
        }
    }

    private void OnRequestGuildHelp(ReturnCodes code)
    {
        // Cleared ahead of the early returns, so a failed request can be tried again.
        _isRequestingGuildHelp = false;
        if (IsDestroyed)
            return;

        // The controller stores the new wait before it calls back, so the button finds it here and
        // starts its countdown.
        _requestButton.Init();
        if (code != ReturnCodes.OK)
            return;

        bool isPremium = Controllers.BattlePassController.IsBattlePassPremiumPurchased();
        int lives = GuildRules.LivesAskedFor(isPremium);
        // Nobody has given yet, so the total and the remaining count start out equal.
        Send(
            ChatMessageTypes.RequestHelp,
            new RequestHelpMessageDTO { totalCount = lives, remainingCount = lives, isBattlePassPremiumPurchased = isPremium });
    }

    private void OnGuildHelpSend(ReturnCodes code, string requestUserId, WaitingHelpDTO? waitingHelp)
    {
        // The row may have been replaced or removed while the request travelled, so it is looked
        // up by id and can be null.
        var row = _guildHelpItemsDict.GetValueOrDefault(requestUserId);
        if (code != ReturnCodes.OK)
        {
            if (code == ReturnCodes.AlreadySendHelpLimitMaxed)
                ShowWaitToHelp();
            // The press greyed the button; this puts it back to whatever the row's own state
            // allows.
            row?.SetSendHelpButtonStatus(row.IsOpenToPlayer);
            return;
        }

        // Granted before the null check, because the gift has succeeded even if its row is gone.
        // Without a row, the chat message and the row update are skipped.
        EarnGold(GoldPerGive, "none");
        if (row is null)
            return;

        Send(
            ChatMessageTypes.SendHelp,
            new SendHelpMessageDTO { userId = requestUserId, nickname = row.RequestUserName, waitingHelp = waitingHelp });
        // Marks the gift locally without waiting for a chat message. AddGiver ignores a known
        // giver, so a later message about the same gift does not lower the count again.
        row.AddGiver(Me);
        MenuPage.ArrangeNotificationUI();
    }

    private void OnGuildBattlePassHelpClaim(ReturnCodes code, string sendUserId)
    {
        var row = _guildBattlePassHelpItemsDict.GetValueOrDefault(sendUserId);
        if (code != ReturnCodes.OK)
        {
            if (code == ReturnCodes.AlreadyClaimBattlePassHelpLimitMaxed)
                ShowWaitToClaim();
            row?.SetClaimHelpButtonStatus(row.IsOpenToPlayer);
            return;
        }

        // As with lives, the gold does not depend on the row still being there; the row is needed
        // only for the buyer's name and the pass's end time in the message.
        EarnGold(GuildBattlePassHelpItem.RewardGold, "guild_battle_pass");
        if (row is null)
            return;

        Send(ChatMessageTypes.ClaimBattlePassHelp, new ClaimBattlePassHelpMessageDTO
        {
            userId = sendUserId,
            nickname = row.SendUserName,
            battlePassEndTimestamp = row.BattlePassEndTimestamp,
        });
        row.AddClaimer(Me);
        MenuPage.ArrangeNotificationUI();
    }

    private void AddHelpMessage(BaseChatMessageDTO message)
    {
        switch (message)
        {
            case RequestHelpMessageDTO request:
                // A new request is reshaped into the update form, so both kinds of message build
                // their row through ShowHelpItem. The list of helpers keeps the DTO's default.
                ShowHelpItem(new UpdateHelpMessageDTO
                {
                    userId = request.senderId,
                    userName = request.senderName,
                    totalCount = request.totalCount,
                    remainingCount = request.remainingCount,
                    isBattlePassPremiumPurchased = request.isBattlePassPremiumPurchased,
                });
                break;
            case UpdateHelpMessageDTO request:
                ShowHelpItem(request);
                break;
            case SendHelpMessageDTO give:
                OnLifeGiven(give);
                break;
            case SendBattlePassHelpMessageDTO purchase:
                ShowBattlePassHelpItem(new UpdateBattlePassHelpMessageDTO
                {
                    userId = purchase.senderId,
                    userName = purchase.senderName,
                    battlePassEndTimestamp = purchase.battlePassEndTimestamp,
                    sentTimestamp = Now,
                });
                break;
            case UpdateBattlePassHelpMessageDTO gift:
                ShowBattlePassHelpItem(gift);
                break;
            // A claim for a buyer without a row matches no case and is ignored.
            case ClaimBattlePassHelpMessageDTO claim when _guildBattlePassHelpItemsDict.TryGetValue(claim.userId, out var row):
                row.AddClaimer(claim.senderId);
                // A gift whose pass has run out is cleared after this claim; until the end time
                // the row stays for other members.
                if (Now >= row.BattlePassEndTimestamp)
                    RemoveSoon(_guildBattlePassHelpItemsDict, claim.userId);
                break;
        }
    }

    private void ShowHelpItem(UpdateHelpMessageDTO request)
    {
        // The old row goes first, whatever the new count. An update with 0 remaining therefore
        // only removes, while one with 2 puts a fresh row in its place.
        RemoveItem(_guildHelpItemsDict, request.userId);
        if (request.remainingCount > 0)
            _guildHelpItemsDict[request.userId] = _rows.Add(new GuildHelpItem(request, SendHelpToUser));
    }

    private void ShowBattlePassHelpItem(UpdateBattlePassHelpMessageDTO gift)
    {
        RemoveItem(_guildBattlePassHelpItemsDict, gift.userId);
        // Null when the team is not loaded or the player is not in its list; the row then offers
        // no claim.
        int? joined = Team?.members.Find(member => member.memberId == Me)?.joinTimestamp;
        if (Now < gift.battlePassEndTimestamp)
            _guildBattlePassHelpItemsDict[gift.userId] = _rows.Add(new GuildBattlePassHelpItem(gift, joined, ClaimBattlePassHelpFromUser));
    }

    private void OnLifeGiven(SendHelpMessageDTO give)
    {
        var row = _guildHelpItemsDict.GetValueOrDefault(give.userId);
        row?.AddGiver(give.senderId);
        // With no row the comparison is false, which matters because RemoveSoon indexes the
        // dictionary and would throw on a missing key.
        if (row?.RemainingCount == 0)
            RemoveSoon(_guildHelpItemsDict, give.userId);
        // The weekly totals go up even when the request has no row here.
        ChangeMember(give.senderId, (team, giver) =>
        {
            giver.weeklyHelp++;
            team.totalWeeklyHelp++;
        });
    }

    // The wait runs on the menu's page, which stays active while another tab is open.
    private void RemoveSoon<T>(Dictionary<string, T> items, string userId)
        where T : Element
    {
        var row = items[userId];
        MenuPage.After(FinishedRowSeconds, () =>
        {
            // Within the delay the same member's row may have been replaced. The captured row is
            // then destroyed already, and removing by id would take away the new one.
            if (!row.IsDestroyed)
                RemoveItem(items, userId);
            MenuPage.ArrangeNotificationUI();
        });
    }
}
