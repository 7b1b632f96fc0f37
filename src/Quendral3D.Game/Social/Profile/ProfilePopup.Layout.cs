/*
 * Lays out the profile in three blocks from top to bottom: the identity card, the id with its copy
 * button, and a grid of nine statistics. The labels, pictures and tiles are fields because
 * ArrangePopup and the later answers write into them; until then they hold no player's data. The
 * edit buttons and the team icon start inactive, and the code that fills the popup turns them on.
 */
namespace Quendral3D.Game.Social;

public sealed partial class ProfilePopup
{
    private readonly HeroPicture _stickerImage = new(null, size: 440) { X = -470 };
    private readonly Label _nicknameText = Line(TextSize.Heading, (200, 190, 720, 170));
    private readonly Picture _flagImage = new() { Box = (-85, 0, 150, 104) };
    private readonly Label _countryText = Line(TextSize.Body, (370, 0, 680, 130));
    /// <summary>
    /// Stays hidden until ShowTeam receives a name that is not empty.
    /// </summary>
    private readonly Picture _teamIcon = new("icons/team") { Box = (-85, -170, 150, 150), Active = false };
    private readonly Label _teamText = Line(TextSize.Caption, (370, -170, 680, 130));
    private readonly Label _playerIdText = new BodyText(fontSize: TextSize.Small) { Box = (10, 0, 1090, 110), Plain = true, Wrap = false };
    /// <summary>
    /// Added to the sticker's edit button rather than to the card, so its box is placed relative to
    /// that button.
    /// </summary>
    private readonly Badge _redDot = new("") { Box = (-15, -15, 70, 70) };
    private readonly IconButton _stickerEditButton;
    private readonly IconButton _nameEditButton;

    private readonly ProfileStatItem _levelStat = new("Level", "icons/crown");
    private readonly ProfileStatItem _matchesPerSecondStat = new("Match Speed", "icons/fire");
    private readonly ProfileStatItem _lifetimeHoursOnlineStat = new("Hours Played", "icons/clock");
    private readonly ProfileStatItem _lifetimeTournamentWinsStat = new("Tournament Wins", "icons/trophy");
    private readonly ProfileStatItem _starsPerTournamentStat = new("Stars per Tournament", "icons/star");
    private readonly ProfileStatItem _tournamentPlacementStat = new("Average Placement", "icons/leaderboard");
    private readonly ProfileStatItem _lifetimeDailyChallengeGoldTrophiesStat = new("Gold Trophies", "icons/medal-gold");
    private readonly ProfileStatItem _lifetimeDailyChallengeSilverTrophiesStat = new("Silver Trophies", "icons/medal-silver");
    private readonly ProfileStatItem _lifetimeDailyChallengeBronzeTrophiesStat = new("Bronze Trophies", "icons/medal-bronze");

    public ProfilePopup()
    {
        // The edit buttons are made here because a field initialiser cannot refer to instance
        // methods such as their click handlers. They must exist before IdentityCard() puts them
        // among its children.
        _stickerEditButton = EditButton("EditSticker", new(-290, -200), OnProfileStickerEditButtonClicked);
        _stickerEditButton.Add(_redDot);
        _nameEditButton = EditButton("EditName", new(650, 190), OnPlayerNameEditButtonClicked);
        Interior =
        [
            new Dialog("Profile", height: 2900, OnCloseButtonClicked, Palette.Purple)
            {
                Children = [IdentityCard(), IdWell(), Statistics()],
            },
        ];
    }

    private static Lettering Line(float fontSize, (float, float, float, float) box) =>
        new(fontSize: fontSize) { Box = box, Align = TextAlign.Left, Plain = true };

    /// <summary>
    /// Created inactive, since another player's profile must not offer editing; only SetupUI
    /// activates the two buttons.
    /// </summary>
    private static IconButton EditButton(string name, Vector2 position, Action onClick) => new("glyphs/pencil", Palette.Green, round: true)
    {
        Name = name,
        Position = position,
        Size = new(160),
        OnClick = onClick,
        Active = false,
    };

    private Card IdentityCard() => new(Palette.Blue)
    {
        Anchor = Anchor.Top,
        Box = (0, -580, 1530, 680),
        ClipsChildren = true,
        Children = [_stickerImage, _nicknameText, _flagImage, _countryText, _teamIcon, _teamText, _stickerEditButton, _nameEditButton],
    };

    /// <summary>
    /// The copy button reads the label through a lambda, so it copies the id on show even though
    /// ShowIdentity sets it after the layout is built.
    /// </summary>
    private Well IdWell() => new()
    {
        Anchor = Anchor.Top,
        Box = (0, -1060, 1530, 200),
        Children =
        [
            new Lettering("ID", TextSize.Body) { Box = (-650, 0, 160, 130) },
            _playerIdText,
            new CopyButton(() => _playerIdText.Text) { X = 660 },
        ],
    };

    /// <summary>
    /// Three cells and two gaps make 3 * 490 + 2 * 30 = 1530 units, the width of the blocks above.
    /// With the pivot on its top edge the grid starts at -1210, and its three rows, also 1530 high,
    /// end at -2740, within the dialog's 2900.
    /// </summary>
    private Grid Statistics() => new(columns: 3, cellSize: new(490, 490))
    {
        Anchor = Anchor.Top,
        Pivot = new(0.5f, 1),
        Y = -1210,
        Spacing = new(30),
        Children =
        [
            _levelStat, _matchesPerSecondStat, _lifetimeHoursOnlineStat,
            _lifetimeTournamentWinsStat, _starsPerTournamentStat, _tournamentPlacementStat,
            _lifetimeDailyChallengeGoldTrophiesStat, _lifetimeDailyChallengeSilverTrophiesStat, _lifetimeDailyChallengeBronzeTrophiesStat,
        ],
    };
}
