/*
 * Fills the popup along one of two paths. Another player's leaderboard row supplies the identity
 * and team at once, while the statistics are requested from the backend. Otherwise the player's
 * own data comes from the controllers, the edit buttons appear and the team name is looked up.
 * Both paths share ShowIdentity, ShowTeam and SetupStats. An edit closes this popup before the
 * next one opens, and ShowOwnProfile, passed as the close callback, then opens a new profile that
 * reads the changed data.
 */
using System.Globalization;

namespace Quendral3D.Game.Social;

/// <summary>A player's picture, name, country, team, id and statistics; the own profile can be edited.</summary>
public sealed partial class ProfilePopup : Popup<ProfilePopupArgs>
{
    /// <summary>
    /// A float, so that parts of an hour survive the division: 5400 seconds give 1.5.
    /// </summary>
    private const float SecondsPerHour = 3600;

    private static UserController User => Controllers.UserController;

    private static PopupController Popups => Controllers.PopupController;

    protected override void ArrangePopup(ProfilePopupArgs popupArgs)
    {
        // The player's own row and a missing row both lead to the own profile.
        if (popupArgs.LeaderboardItem is { IsMe: false } row)
            SetupUIForRemotePlayer(row);
        else
            SetupUI();
    }

    private static void ShowOwnProfile() => Popups.ShowProfilePopup();

    private void SetupUI()
    {
        // The record takes in the time of a session only when the game loses focus, so the running session is added here.
        SetupStats(User.GetPlayerStats(), User.GetUserLevel(), Controllers.PlayTimeController.GetCurrentSessionPlayTime());
        ShowIdentity(User.GetNickname(), User.GetUserId(), User.GetCountryCode());
        // Asking for the sticker can build the list, and a build that falls back to the flag sets
        // the mark of unseen updates. The red dot is therefore read after this line.
        _stickerImage.Sprite = Controllers.ProfileController.GetCurrentlyEquippedSticker()?.stickerImage;
        _stickerEditButton.Active = _nameEditButton.Active = true;
        _redDot.Active = User.HasUnseenProfileUpdates();
        // The team icon and name stay empty until the answer comes, and for a player without a
        // team.
        if (Controllers.GuildController.IsUserJoinedGuild())
            Controllers.GuildController.GetGuild(User.GetGuildData().guildId!, OnGuildDataFetched);
    }

    private void SetupUIForRemotePlayer(LeaderboardPlayerItem row)
    {
        // The tiles fill only when the answer arrives; the rest is shown from the row without
        // waiting.
        Controllers.ProfileController.GetRemotePlayerStats(Args.UserId, OnGetRemoteStatsComplete);
        ShowIdentity(row.UserName, row.UserId, row.CountryCode);
        ShowTeam(row.TeamId, row.TeamName);
        // Another player's flag serves as the large picture too, so this must come after
        // ShowIdentity has set it.
        _stickerImage.Sprite = _flagImage.Sprite;
    }

    private void ShowIdentity(string nickname, string userId, string countryCode)
    {
        (_playerIdText.Text, _countryText.Text) = (userId, countryCode.ToUpperInvariant());
        ComputerMark.ShowName(_nicknameText, userId, nickname);
        _flagImage.Sprite = Controllers.CountryFlagController.GetCountryFlag(countryCode.ToLowerInvariant());
    }

    private void ShowTeam(string teamId, string teamName)
    {
        ComputerMark.ShowName(_teamText, teamId, teamName);
        // An empty name stands for no team as well as for a failed lookup, and hides the icon in
        // both cases.
        _teamIcon.Active = teamName != "";
    }

    private void SetupStats(PlayerStatsDTO stats, int level, int unsavedPlaySeconds = 0)
    {
        // One culture formats all the tiles, so 2.5 reads "2,5" for a German player.
        var culture = CultureInfo.CurrentCulture;
        _levelStat.Value = level.ToString(culture);
        _starsPerTournamentStat.Value = stats.GetAverageTournamentStars().ToString("F1", culture);
        _lifetimeTournamentWinsStat.Value = stats.tournamentWins.ToString(culture);
        _tournamentPlacementStat.Value = stats.GetAverageTournamentPlacement().ToString("F1", culture);
        _matchesPerSecondStat.Value = stats.GetMatchesPerSecond().ToString("F1", culture) + "/s";
        _lifetimeDailyChallengeGoldTrophiesStat.Value = stats.goldTrophies.ToString(culture);
        _lifetimeDailyChallengeSilverTrophiesStat.Value = stats.silverTrophies.ToString(culture);
        _lifetimeDailyChallengeBronzeTrophiesStat.Value = stats.bronzeTrophies.ToString(culture);
        // On purpose: the player's own hours count the time played since the last save, so they never lag behind the session.
        // The culture decides how many decimals the hours get, as it does for every fixed-point number.
        _lifetimeHoursOnlineStat.Value = ((stats.playTime + unsavedPlaySeconds) / SecondsPerHour).ToString("F", culture);
    }

    private void OnGetRemoteStatsComplete(GetPlayerStatsResponseDTO answer)
    {
        // An answer without statistics leaves the tiles as they are.
        if (answer.playerStats is { } stats)
            SetupStats(stats, stats.playerLevel);
    }

    /// <summary>
    /// A code other than OK, or a missing guild or name, becomes an empty name, which ShowTeam
    /// shows as no team.
    /// </summary>
    private void OnGuildDataFetched(ReturnCodes code, GuildInfoDTO? info) =>
        ShowTeam(info?.guildId ?? "", code == ReturnCodes.OK ? info?.guild?.guildName ?? "" : "");

    private void OnProfileStickerEditButtonClicked()
    {
        ClosePopup(closeDark: false, () => Popups.ShowStickerPopup(new PopupArgs(onPopupClose: ShowOwnProfile)));
    }

    private void OnPlayerNameEditButtonClicked()
    {
        // The rename is not forced here, so the nickname popup keeps its close button.
        ClosePopup(closeDark: false, () => Popups.ShowNicknamePopup(new(forceRename: false, onPopupClose: ShowOwnProfile)));
    }
}
