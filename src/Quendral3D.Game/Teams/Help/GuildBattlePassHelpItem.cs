/*
 * Builds the chat row for one premium pass gift and keeps the list of members who have claimed it.
 * The constructor compares the gift's time with the player's joining time to settle for good
 * whether this player may claim, while the claimer list can still grow through AddClaimer. Both
 * feed IsOpenToPlayer, which decides whether the button is grey. A press greys the button and
 * passes the row to the callback; the row itself sends nothing and grants no gold.
 */
namespace Quendral3D.Game.Teams;

/// <summary>The gold that a member's premium pass offers to everyone who was in the team at its purchase.</summary>
public sealed class GuildBattlePassHelpItem : Card
{
    public const int RewardGold = 50;
    public const string GiftText = "got the premium pass and\nhas a gift for the team!";

    /// <summary>Says why the claim button stays grey for a player who joined after the purchase.</summary>
    public const string EarlierGiftText = "got the premium pass before\nyou joined the team.";

    private readonly GameButton _claimButton = new("Claim") { Anchor = Anchor.Right, Box = (-250, -60, 410, 180) };
    private readonly bool _isMeantForPlayer;

    /// <param name="joinedTimestamp">When the player joined the team; null when that is not known.</param>
    public GuildBattlePassHelpItem(UpdateBattlePassHelpMessageDTO gift, int? joinedTimestamp, Action<GuildBattlePassHelpItem> onClaimHelp)
        : base(Palette.Yellow.Lighten(0.35f))
    {
        (SendUserId, SendUserName, BattlePassEndTimestamp) = (gift.userId, gift.userName, gift.battlePassEndTimestamp);
        // Copied into a list of the row's own, so AddClaimer does not change the message it was
        // built from.
        ClaimedMembers = [.. gift.claimedMembers];
        bool isOwn = SendUserId == Controllers.UserController.GetUserId();
        // Comparing with a null joining time gives false, so an unknown time makes the gift
        // unclaimable. With a gift sent at 100, a player who joined at 100 may claim and one who
        // joined at 120 may not.
        _isMeantForPlayer = !isOwn && gift.sentTimestamp >= joinedTimestamp;
        // Not the plain opposite of the line above: for the buyer, or when the joining time is
        // null, both are false and the row shows GiftText.
        bool cameBeforePlayer = !isOwn && gift.sentTimestamp < joinedTimestamp;
        (Anchor, Height) = (Anchor.TopEdge, 400);

        var name = new Lettering(fontSize: TextSize.Body)
        {
            Anchor = Anchor.Left,
            Box = (1020, 105, 1180, 125),
            Align = TextAlign.Left,
            Plain = true,
        };
        ComputerMark.ShowName(name, SendUserId, SendUserName);
        GuildLook.DressName(name, Color.White, isPremium: true);
        Children =
        [
            new Rays { Anchor = Anchor.Left, Box = (220, 10, 380, 380), Tint = Color.White },
            new Picture("rewards/gold-2") { Anchor = Anchor.Left, Box = (220, 40, 290, 290) },
            new Lettering($"{RewardGold}", TextSize.Heading) { Anchor = Anchor.Left, Box = (220, -95, 300, 150) },
            name,
            new BodyText(cameBeforePlayer ? EarlierGiftText : GiftText, TextSize.Small + 6)
            {
                Anchor = Anchor.Left,
                Box = (840, -55, 820, 180),
                Align = TextAlign.Left,
            },
            _claimButton,
        ];
        _claimButton.Interactable = _isMeantForPlayer;
        _claimButton.OnClick = () =>
        {
            // Greys at once, before any answer arrives; the page restores the state through
            // SetClaimHelpButtonStatus if the claim fails.
            SetClaimHelpButtonStatus(false);
            onClaimHelp(this);
        };
        SetClaimHelpButtonStatus(IsOpenToPlayer);
    }

    public string SendUserId { get; }

    public string SendUserName { get; }

    public int BattlePassEndTimestamp { get; }

    public List<string> ClaimedMembers { get; }

    public bool IsOpenToPlayer => _isMeantForPlayer && !ClaimedMembers.Contains(Controllers.UserController.GetUserId());

    public void SetClaimHelpButtonStatus(bool status) => _claimButton.Greyed = !status;

    public void AddClaimer(string claimerId)
    {
        // The same claim can be recorded more than once, from the player's own answer and from a
        // chat message, so a known id is not added again.
        if (!ClaimedMembers.Contains(claimerId))
            ClaimedMembers.Add(claimerId);
        SetClaimHelpButtonStatus(IsOpenToPlayer);
    }
}
