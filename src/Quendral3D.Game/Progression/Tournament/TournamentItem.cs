/*
 * Draws one player's line in the standing. The constructor places the parts and Init fills them
 * from a player and a reward. Init sets each shown value afresh, so the pinned copy can be filled
 * again with every new standing.
 */
namespace Quendral3D.Game.Progression;

/// <summary>One row of the tournament's standing, in fine units: rank, flag or sticker, name, prize and stars.</summary>
public sealed class TournamentItem : Card
{
    /// <summary>
    /// The panel's headers and list measures use these too, so a change here moves them as well.
    /// </summary>
    public const float RankX = -710, PrizeX = 340, StarsX = 650, RowHeight = 190;

    private static readonly Color SelfBackgroundColor = Color.Hex(0xffba00), ForeignBackgroundColor = Color.Hex(0x232323);
    private static readonly Color PremiumNameColor = new(1, 1, 0), PremiumOutlineColor = Color.Hex(0x7a3c00);

    private readonly RankMark _rankMark = new() { Box = (RankX, 2, 176, 176) };
    private readonly Picture _flag = new() { Box = (-535, 8, 140, 130) };
    private readonly Lettering _nicknameText = new(fontSize: 72) { Box = (-135, 10, 610, 130), Align = TextAlign.Left, Plain = true };
    private readonly Picture _prizeIcon = new() { Box = (PrizeX - 95, 10, 115, 115) };
    private readonly Lettering _prizeText = new(fontSize: TextSize.Small) { Box = (PrizeX + 50, 8, 170, 110), Align = TextAlign.Left };
    private readonly Pill _stars = new("icons/star") { Box = (StarsX + 15, 8, 280, 96) };
    /// <summary>
    /// Stands at 340 - 170 = 170, exactly where the name's box ends: -135 + 610 / 2. Its Active
    /// flag also serves as the answer of HasReward.
    /// </summary>
    private readonly Solid _rewardSeparator = new(Color.White.WithAlpha(0.4f)) { Anchor = Anchor.Center, Box = (PrizeX - 170, 8, 8, 110) };

    public TournamentItem()
    {
        Size = new Vector2(1650, RowHeight);
        Children = [_rankMark, _flag, _nicknameText, _rewardSeparator, _prizeIcon, _prizeText, _stars];
    }

    public int Rank { get; private set; }

    public bool IsMe { get; private set; }

    /// <summary>The row offers a prize; the line that sets the prize apart from the name shows only then.</summary>
    [Hook]
    public bool HasReward => _rewardSeparator.Active;

    public void Init(TournamentPlayerDTO player, TournamentReward reward)
    {
        // The player's own sticker, country and name come from the local profile, not from the
        // fetched row, so a recent change shows at once.
        var user = Controllers.UserController;
        (Rank, IsMe) = (player.rank, player.userId == user.GetUserId());
        Style = Styles.RankRow(IsMe ? SelfBackgroundColor : ForeignBackgroundColor, IsMe);
        _rankMark.Show(Rank, hasMedal: false);
        _stars.Text = $"{player.starAmount}";
        // A sticker wins; the country's flag is looked up only when no sprite is found for it.
        _flag.Sprite = Controllers.ProfileController.GetSpriteForStickerId(IsMe ? user.GetProfileSticker() : player.sticker)
            ?? Controllers.CountryFlagController.GetCountryFlag(IsMe ? user.GetCountryCode() : player.countryCode.ToLowerInvariant());

        // The end itself no longer counts: with an end of 1000, the name is premium at 999 and
        // plain at 1000.
        bool isPremium = Controllers.TimeController.GetServerUTCTimestamp() < player.battlePassEndTimestamp;
        ComputerMark.ShowName(_nicknameText, player.userId, IsMe ? user.GetNickname() : player.nickname);
        (_nicknameText.Color, _nicknameText.OutlineColor) =
            isPremium ? (PremiumNameColor, PremiumOutlineColor) : (Color.White, Palette.Navy);

        // Only the first item is shown. An empty reward gives a default entry without icon or
        // amount, which blanks the text and hides the separator.
        var prize = RewardRow.Describe(reward.ToItemRewards()).FirstOrDefault();
        (_prizeIcon.Sprite, _prizeText.Text, _rewardSeparator.Active) = (prize.Icon, prize.Amount ?? "", prize.Icon is not null);
    }
}
