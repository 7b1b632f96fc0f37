/*
 * Fills a row from a ranking entry, except that the player's own row takes its name and flag from
 * UserController, which may be newer than the fetched board. That row also follows later changes
 * of the nickname.
 */
namespace Quendral3D.Game.Social;

/// <summary>A row of the compact boards. Past the last level, where only the high score still grows, it shows that too.</summary>
public sealed class LeaderboardItem : LeaderboardRow
{
    private const int FirstLevelWithHighScore = 10_000_000;

    public LeaderboardItem(BasicRanking player, bool isMe)
        : base(player.Rank, isMe, FlagOf(player, isMe), isMe ? User.GetNickname() : player.Nickname, "Level", player.CurrentLevel, ".")
    {
        (IsMe, PressedScale) = (isMe, 1);
        ComputerMark.ShowName(NameText, player.UserId, NameText.Text);
        // Level 10,000,000 gets the subtitle, 9,999,999 does not.
        if (player.CurrentLevel >= FirstLevelWithHighScore)
            ShowSubtitle($"High Score {player.HighScore}");
    }

    public bool IsMe { get; }

    private static UserController User => Controllers.UserController;

    public void SetNickname(string nickname) => NameText.Text = nickname;

    protected override void OnCreate()
    {
        // Other players' rows must not subscribe, or they would all take on the player's new name.
        if (IsMe)
            Subscribe(() => User.OnNicknameChanged += SetNickname, () => User.OnNicknameChanged -= SetNickname);
    }

    /// <summary>
    /// Flags are looked up by lower-case code, so a board's "FR" has to become "fr" first.
    /// </summary>
    private static Sprite FlagOf(BasicRanking player, bool isMe) =>
        Controllers.CountryFlagController.GetCountryFlag(isMe ? User.GetCountryCode() : player.CountryCode.ToLowerInvariant());
}
