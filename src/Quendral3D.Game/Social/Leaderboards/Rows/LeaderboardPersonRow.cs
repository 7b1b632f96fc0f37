/*
 * Turns the board's data about one person into a row, and uses the local nickname and picture
 * instead when that person is the player. The base constructor lays everything out first; the
 * constructor here then colours the name and adds the team below it. After creation the player's
 * own row follows changes of nickname and sticker, while other rows keep what they were built
 * with.
 */
namespace Quendral3D.Game.Social;

/// <summary>The row of a player or a friend: sticker or flag, name, team and level. A premium pass gilds the name.</summary>
public abstract class LeaderboardPersonRow : LeaderboardRow
{
    private static readonly Color PremiumColor = Color.Hex(0xffff00);

    protected LeaderboardPersonRow(int rank, FriendLeaderboardDTO player)
        : base(rank, IsOwn(player), PictureOf(player), IsOwn(player) ? User.GetNickname() : player.nickname, "Level", player.currentLevel)
    {
        (UserId, TeamId, TeamName, IsMe) = (player.userId, player.teamId, ComputerIds.ShownName(player.teamId, player.teamName), IsOwn(player));
        ComputerMark.ShowName(NameText, UserId, NameText.Text);
        // Measured by the server's clock, so the device's own time has no say. A pass that ends at
        // this very timestamp already counts as over.
        if (Controllers.TimeController.GetServerUTCTimestamp() < player.battlePassEndTimestamp)
            (NameText.Color, NameText.OutlineColor) = (PremiumColor, Palette.Orange.Shade(0.65f));
        // Without both an id and a name there is no subtitle, and the player's name keeps its
        // place in the middle of the row.
        if (TeamId != "" && TeamName != "")
            ComputerMark.ShowName(ShowSubtitle(TeamName), TeamId, TeamName);
    }

    public string UserId { get; }

    public string UserName => NameText.Text;

    public string TeamId { get; }

    public string TeamName { get; }

    public bool IsMe { get; }

    private static UserController User => Controllers.UserController;

    public void SetNickname(string nickname) => NameText.Text = nickname;

    /// <summary>
    /// These events concern the local player alone, so a row of anyone else must not listen to
    /// them.
    /// </summary>
    protected override void OnCreate()
    {
        if (!IsMe)
            return;

        Subscribe(() => User.OnNicknameChanged += SetNickname, () => User.OnNicknameChanged -= SetNickname);
        Subscribe(() => User.OnProfileStickerChanged += ShowSticker, () => User.OnProfileStickerChanged -= ShowSticker);
    }

    private static bool IsOwn(FriendLeaderboardDTO player) => player.userId == User.GetUserId();

    /// <summary>
    /// The player's own picture comes from the equipped sticker, not from the board's data. Where
    /// no sticker is found, the country's flag stands in.
    /// </summary>
    private static Sprite PictureOf(FriendLeaderboardDTO player) => IsOwn(player)
        ? Controllers.ProfileController.GetCurrentlyEquippedSticker()?.stickerImage ?? FlagOf(User.GetCountryCode())
        : Controllers.ProfileController.GetSpriteForStickerId(player.sticker) ?? FlagOf(player.countryCode);

    /// <summary>
    /// Boards give country codes in either case, so US and us must lead to the same flag.
    /// </summary>
    private static Sprite FlagOf(string countryCode) => Controllers.CountryFlagController.GetCountryFlag(countryCode.ToLowerInvariant());

    private void ShowSticker(string sticker) =>
        Image.Sprite = Controllers.ProfileController.GetSpriteForStickerId(sticker) ?? FlagOf(User.GetCountryCode());
}
