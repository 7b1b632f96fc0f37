/*
 * Joins five groups of gallery screens into one list: the leaderboards, their compact forms,
 * signing in, profiles and names. Most board screens pass through OpenBoards, which names the
 * player, opens the leaderboard and clicks the wanted tabs. Variants first change the world around
 * the game, by switching off computer players, inviting a friend or trapping a network reply. Such
 * a change has to come before the request it is meant to affect, so the helpers Alone and WithGift
 * hand back the driver and can be nested in the call that opens the page.
 */
using Quendral3D.Protocol;
using Quendral3D.Workbench.Driving;

namespace Quendral3D.Workbench.Gallery;

/// <summary>The leaderboards, the sign-in, invitations and the profile.</summary>
internal static class SocialScreens
{
    /// <summary>
    /// Taken from the endpoint itself, so the held and dropped replies keep matching the request
    /// the page makes if the path is changed.
    /// </summary>
    private static readonly string BoardsPath = LeaderboardEndpoints.GetAllLeaderboards.Path;

    public static IEnumerable<GalleryScreen> All => [.. Boards, .. CompactBoards, .. SignIn, .. Profile, .. Names];

    private static PopupController Popups => Controllers.PopupController;

    private static IEnumerable<GalleryScreen> Boards =>
    [
        new("social-players-world", game => OpenBoards(game)),
        new("social-players-country", game =>
        {
            // Keeps the page so that the search for the player's own row stays inside it. First
            // throws when no row is the player's, which stops the screen instead of showing the
            // wrong spot.
            var page = OpenBoards(game, "United States");
            game.ScrollTo(page.FindAll<LeaderboardPlayerItem>().First(row => row.IsMe));
        }),
        new("social-teams-world", game => game.ScrollTo(OpenBoards(game, "Teams").Find<BoardSeparator>()!)),
        new("social-teams-country", game => OpenBoards(game, "Teams", "United States")),
        new("social-friends-alone", game => OpenBoards(Alone(game), "Friends")),
        new("social-friends-gift", game => OpenBoards(WithGift(game))),
        new("social-boards-loading", game => TurnToBoards(game, () => game.Network.HoldNextReply(BoardsPath))),
        new("social-boards-empty", game => OpenBoards(Alone(game), "Teams")),
        new("social-boards-error", game => TurnToBoards(game, () => game.Network.DropNextReply(BoardsPath))),
        new("social-boards-offline", game =>
        {
            // The boards open while the backend still runs; only then is it stopped. The wait for
            // the message may take up to 90 seconds.
            OpenBoards(game);
            game.Backend.Stop();
            game.WaitForText("No Connection", limitSeconds: 90);
        }),
        new("social-badge-rank-up", game => game.StandAtLevel(3)),
        new("social-badge-gift", game => WithGift(game)),
        new("social-row-menu-player", game =>
            game.TapRow(OpenBoards(game).FindAll<LeaderboardPlayerItem>().First(row => row.TeamId != ""))),
        new("social-row-menu-profile", game =>
            game.TapRow(OpenBoards(game).FindAll<LeaderboardPlayerItem>().Last(row => row.TeamId == ""))),
        new("social-row-menu-team", game => game.TapRow(OpenBoards(game, "Teams").Find<LeaderboardTeamItem>()!)),
    ];

    private static IEnumerable<GalleryScreen> CompactBoards =>
    [
        new("social-leaderboard-popup", game => game.ChooseNickname("Anna").ClickNamed("Leaderboard")),
        new("social-compact-page", game =>
        {
            var page = Cover(game, new LeaderboardMenuPage { Anchor = Anchor.Fill, Height = -40 });
            // Offline mode is set and the rankings loaded before the rows are read, because the
            // lookup below throws if the global entry is missing.
            Controllers.RankingController.ShouldWorkOffline = true;
            Controllers.RankingController.LoadOfflineRankingDatas();
            var rows = Controllers.RankingController.OfflineRankings[RankingTypes.Global][LeaderboardEndpoints.GlobalKey];
            // Reshapes the ends of the list and keeps the middle. With five rows, row 0 gets the
            // huge level and score, rows 1 to 3 pass unchanged and row 4 gets rank 7. It needs at
            // least two rows, since with one the middle range would end before it starts. The with
            // expressions make copies, so the loaded rankings keep their values.
            page.InitializeRanking(
                [rows[0] with { CurrentLevel = 10_000_000, HighScore = 48_250 }, .. rows[1..^1], rows[^1] with { Rank = 7 }]);
        }),
        new("social-friend-list", game =>
        {
            // This displayer gets its name and country before it joins the column, where it stands
            // below the two friend rows for comparison.
            var name = new NicknameDisplayer();
            name.InitUser("Anna", "se");
            WidgetSheet.Stage("Friend Rows", height: 1350, new Column
            {
                Width = 1600,
                Spacing = 30,
                Children =
                [
                    new FriendListItem(1, 42, "Mika", isMe: false, new Friend("", "", "Mika", 42) { ProfilePicture = "stickers/owl" }),
                    new FriendListItem(2, 17, "Anna", isMe: true, new Friend("", "", "Anna", 17)),
                    name,
                ],
            });
        }),
    ];

    private static IEnumerable<GalleryScreen> SignIn =>
    [
        new("social-sign-in-choice", game =>
        {
            // The first round creates an identity and logs out again, so the second opening of the
            // sheet meets a player who has signed in before.
            game.OpenSignInSheet();
            game.Click("New identity");
            game.Click("Continue");
            game.Click("Logout From Facebook");
            game.OpenSignInSheet();
        }),
        new("social-sign-in-new-code", game =>
        {
            game.OpenSignInSheet("Google");
            game.Click("New identity");
            game.Click<CopyButton>();
        }),
        new("social-sign-in-wrong-code", game =>
        {
            game.OpenSignInSheet();
            game.EnterIdentityCode("ABCDEFGH23456789");
        }),
        new("social-switch-account", _ => Popups.ShowSwitchAccountPopup(new("Anna", 250, null, null))),
        new("social-invite", _ => Controllers.ReferralController.ShowInAppOfferPopupAutomatic()),
    ];

    private static IEnumerable<GalleryScreen> Profile =>
    [
        new("social-announcement", _ => Popups.ShowProfileAnnouncementPopup()),
        new("social-badges", _ => Popups.AddPopupToQueue(new PopupArgs { PopupPrefab = () => new BadgePopup() })),
        new("social-profile-own", game =>
        {
            // The sticker is set before the profile opens, so the profile is built with it already
            // chosen.
            Controllers.UserController.SetProfileSticker(StickerCollection.IdOf("fox"));
            game.ChooseNickname("Anna").Click<ProfileButtonUI>();
        }),
        new("social-profile-other", OpenOtherProfile),
        new("social-profile-failed", game =>
        {
            // The trap is set before the profile is opened, and on the stats path alone, so the
            // leaderboard that leads there still loads.
            game.Network.DropNextReply(PlayerEndpoints.GetPlayerStats.Path);
            OpenOtherProfile(game);
        }),
        new("social-sticker-picker", game =>
        {
            game.WaitForSync();
            Popups.ShowStickerPopup();
            // Finds the tile by sticker id, not by position, so reordering the stickers does not
            // change which one is picked.
            game.Click<StickerItem>(tile => tile.StickerConfig.stickerId == StickerCollection.IdOf("panda"));
        }),
        new("social-all-flags", game => ShowAll(game, Controllers.CountryFlagController.CountryFlagSprites, columns: 11, new(170, 140))),
        new("social-all-stickers", game =>
            ShowAll(game, ProfileStickersConfig.Shipped.stickers.Select(sticker => sticker.stickerImage), columns: 4, new(460))),
    ];

    private static IEnumerable<GalleryScreen> Names =>
    [
        new("social-nickname", _ => Popups.ShowNicknamePopup(null)),
        new("social-nickname-forced", _ => Popups.ShowNicknamePopup(new(forceRename: true))),
        new("social-nickname-refused", game =>
        {
            game.WaitForSync();
            Popups.ShowNicknamePopup(null);
            var input = game.WaitFor<NicknamePopup>().Find<TextField>()!;
            // Types the first line of the backend's own list of blocked words, so the refusal
            // comes from the real check and not from a message put up by hand.
            game.Fill(input, game.Backend.Api.ReadContentLines("backend/blocked-words.txt").First());
            game.Click("Done");
            game.WaitForText("This name is not allowed.");
            // Replaces the blocked word once the refusal is on show, so the picture carries this
            // harmless text beside the message. Done any earlier, it would be the name sent for
            // checking.
            input.Text = "RudeName";
        }),
        new("social-invalid-nickname", _ => Popups.ShowNameInvalidPopup(NameInvalidTypes.Nickname, null, null)),
        new("social-invalid-team-name", _ => Popups.ShowNameInvalidPopup(NameInvalidTypes.Team, new GuildInfoDTO(), null)),
    ];

    private static GameDriver Alone(GameDriver game)
    {
        // Must run before the boards are requested. As an argument of OpenBoards it does, because
        // C# evaluates arguments before the call.
        game.Backend.Api.ComputerPlayers.IsEnabled = false;
        return game;
    }

    private static GameDriver WithGift(GameDriver game)
    {
        // The invited friend is created after the first sync, and the second sync lets the game
        // learn of the result.
        game.WaitForSync().InviteFriend("Ben", level: 12);
        game.Sync();
        return game;
    }

    /// <summary>
    /// Clicks the given labels in order, so "Teams" then "United States" turns to the teams first
    /// and then to the country. With no labels the loop is skipped and the page stays as it opened.
    /// The match is limited to labels inside the page, since the same words may stand elsewhere on
    /// the screen.
    /// </summary>
    private static LeaderboardMenuPageAB OpenBoards(GameDriver game, params string[] clicks)
    {
        var page = game.StandAtLevel(4).ChooseNickname("Anna").OpenLeaderboard();
        foreach (string text in clicks)
            game.Click<Label>(label => label.Text == text && label.IsWithin(page));
        game.Frames();
        return page;
    }

    private static void TurnToBoards(GameDriver game, Action trap)
    {
        // The trap is armed before the page opens, because the request it has to catch is made by
        // the opening.
        trap();
        game.ChooseNickname("Anna").OpenPage<LeaderboardMenuPageAB>();
    }

    private static void OpenOtherProfile(GameDriver game)
    {
        // Rows with an empty team id are passed over, so the profile shown belongs to a player in
        // a team.
        game.TapRow(OpenBoards(game).FindAll<LeaderboardPlayerItem>().First(row => row.TeamId != ""));
        game.Click("View Profile");
    }

    /// <summary>
    /// Adds the backdrop before the content and returns the content under its own type, so a caller
    /// can go on to fill it, as the compact page does with its ranking.
    /// </summary>
    private static T Cover<T>(GameDriver game, T content) where T : Element
    {
        game.Menu.Canvas.Add(new Backdrop("backgrounds/pattern"));
        return game.Menu.Canvas.Add(content);
    }

    private static void CoverFine(GameDriver game, Element content) => Cover(game, new FineLayer { Children = [content] });

    /// <summary>
    /// Makes one picture per sprite in a grid with gaps of 10. The flags take 11 columns of 170 and
    /// 10 gaps, 1970 across; the stickers take 4 columns of 460 and 3 gaps, 1870 across. Check that
    /// sum when changing columns or cell size.
    /// </summary>
    private static void ShowAll(GameDriver game, IEnumerable<Sprite> sprites, int columns, Vector2 cell) =>
        CoverFine(game, new Grid(columns, cell) { Spacing = new(10), Children = [.. sprites.Select(sprite => new Picture(sprite))] });
}
