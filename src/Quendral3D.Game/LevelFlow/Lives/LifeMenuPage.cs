/*
 * Keeps the lives page in step with the gift inventory and the player's team. Inventory and team
 * events lead to one full redraw, which picks the gift list or one of three invitations. Helps
 * reach the inventory by two ways, a fetch when the page starts and chat messages while it runs,
 * and both end in LifeGifts.Receive. A press on a row spends its gift through LifeGifts.Use.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>The menu page that lists gift lives, or else shows the way to the team that sends them.</summary>
public sealed partial class LifeMenuPage : BaseMenuPage
{
    private const int JoinGoldReward = 100;

    private static UserController User => Controllers.UserController;

    private static LifeController Lives => Controllers.LifeController;

    private MenuScene Menu => FindAncestor<MenuScene>()!;

    public override bool IsScrollRestricted() => !Interactable;

    protected override void OnStart()
    {
        Subscribe(() => User.OnLifeInventoryUpdated += Redraw, () => User.OnLifeInventoryUpdated -= Redraw);
        Subscribe(() => Controllers.GuildController.OnGuildJoin += Redraw, () => Controllers.GuildController.OnGuildJoin -= Redraw);
        Subscribe(() => Controllers.GuildController.OnGuildLeave += Redraw, () => Controllers.GuildController.OnGuildLeave -= Redraw);
        Subscribe(
            () => Controllers.ChatController.OnSendHelpMessageReceive += OnSendHelpMessageReceive,
            () => Controllers.ChatController.OnSendHelpMessageReceive -= OnSendHelpMessageReceive);
        // The two delegates are held in locals so that unsubscribing removes the very instances
        // that were added. The list stands still while the menu swipes sideways.
        Action holdList = () => _giftList.CanScroll = false, freeList = () => _giftList.CanScroll = true;
        Subscribe(() => MenuUI.OnScrollPageStart += holdList, () => MenuUI.OnScrollPageStart -= holdList);
        Subscribe(() => MenuUI.OnScrollPageEnd += freeList, () => MenuUI.OnScrollPageEnd -= freeList);

        // Drawn before the fetch, so the gifts already held are visible without waiting for the
        // backend.
        Redraw();
        if (User.GetIsWaitingHelp())
            LifeGifts.FetchWaitingHelps();
    }

    /// <summary>
    /// The message names the player it is meant for, so helps for other players are ignored.
    /// </summary>
    private static void OnSendHelpMessageReceive(string helpUserId, WaitingHelpDTO help)
    {
        if (helpUserId == User.GetUserId())
            LifeGifts.Receive(help);
    }

    /// <summary>
    /// Reads everything afresh, so it can follow any event. With no gifts and no team the title is
    /// "Free Lives &amp; Coins"; one gift or a team is enough to make it just "Lives".
    /// </summary>
    private void Redraw()
    {
        var gifts = User.GetLifeInventory();
        bool isInTeam = Controllers.GuildController.IsUserJoinedGuild();
        string noun = Lives.IsEnergyVariant ? "Energy" : "Lives";
        _title.Text = gifts.Count > 0 || isInTeam ? noun : $"Free {noun} & Coins";
        (_giftsPart.Active, _invitationPart.Active) = (gifts.Count > 0, gifts.Count == 0);
        ShowGifts(gifts);

        // The invitation is filled in even when gifts hide it. The order of the cases matters: a
        // present team wins over a past one, and only a player who has never joined is offered
        // coins.
        string plural = noun.ToLowerInvariant();
        // Kept: "dont" without its apostrophe is the page's text as players know it.
        if (isInTeam)
            ShowInvitation($"You dont have any extra {plural}!\nGet free {plural} from your team members.", $"Ask {noun}");
        else if (User.GetIsJoinedAnyGuild())
            ShowInvitation($"Join a Team and get\n<color=red>Free</color> {plural} from your team members!", "Join a Team");
        else
            ShowInvitation(GoldInvitation, "Join a Team", offersGold: true);
    }

    private void ShowGifts(List<LifeDTO> gifts)
    {
        (_giftCount.Icon.Sprite, _giftCount.Text) = (LifeBarUI.IconOf(), $"{gifts.Count}");
        // The old rows go first, since each redraw builds the whole list again and would otherwise
        // double it.
        _giftRows.DestroyChildren();
        foreach (var gift in gifts)
            _giftRows.Add(new LifeInventoryItem(gift, UseLife));
    }

    private void UseLife(LifeInventoryItem row)
    {
        if (!Interactable || MenuUI.IsDraging)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        // Unlimited lives also count as full, because the current count then equals the maximum.
        // Returning here keeps the gift, which would otherwise be removed while ChangeLife added
        // nothing.
        if (Lives.IsLifeFull)
        {
            Controllers.InformationTextController.ShowInfoText(Lives.IsEnergyVariant ? "Your energy is full" : "Your lives are full");
            return;
        }

        // The gift is spent inside the callback, and the bar is told the number of lives it
        // brings.
        MenuBarHold.Grant(() => LifeGifts.Use(row.LifeDTO), gold: 0, lives: row.LifeDTO.lifeCount);
    }

    private void OnTeamButtonClicked()
    {
        if (MenuUI.IsDraging)
            return;

        // A press while the menu swipes stays quiet.
        PlayClickButtonAudio();
        // The menu moves to the team page before that page is asked for its first tab.
        MenuUI.CurrentMenuPage = MenuPages.GuildMenu;
        Menu.GuildMenuPage.ShowGuildFirstTab();
    }
}
