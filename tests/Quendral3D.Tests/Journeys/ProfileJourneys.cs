/*
 * Plays through the profile screens against a simulated backend: the announcement, the statistics,
 * the sticker picker and the forced rename. The game is launched to the menu and synced before
 * each test, since the tests compare the player's local state with what the backend holds. Equip
 * works the picker's own buttons, while the sticker list test calls the profile controller
 * directly. Assertions read the popups, the local user and, for the leaderboard, another player's
 * view.
 */
using System.Globalization;

namespace Quendral3D.Tests;

/// <summary>A player fills in a profile and chooses a name.</summary>
public sealed class ProfileJourneys : IDisposable
{
    private static readonly string Fox = StickerCollection.IdOf("fox"), Owl = StickerCollection.IdOf("owl");

    private readonly GameDriver _game = new GameDriver { GetsProfileAnnouncement = true }.LaunchToMenu().WaitForSync().DismissPopups();

    /// <summary>
    /// Looked up at each use, so no controller is held across the relaunch in the nickname test.
    /// </summary>
    private static UserController User => Controllers.UserController;

    private static ProfileController Profile => Controllers.ProfileController;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheAnnouncementLeadsToTheProfileAndItsStickers()
    {
        // The hours are parsed with the invariant culture below, so the game must format them with
        // the same decimal point.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Clipboard.Text = "mine";
        User.SetUserLevel(10);
        _game.Sync();
        _game.ReopenMenu();
        // Closes whatever stands before the announcement. Null ends the loop as well, because the
        // announcement may not have opened yet; the wait below covers that.
        while (_game.Popup is not (ProfileAnnouncementPopup or null))
            Controllers.PopupController.CloseActivePopupImmediate();
        _game.WaitFor<ProfileAnnouncementPopup>();
        // The back key must leave the announcement open, as its button is clicked afterwards.
        _game.PressEscape();
        Controllers.PopupController.ClearPopupQueueAndStack();
        // 5400 seconds are 1.5 hours, and the hour added to the clock makes 2.5. The range up to
        // 2.6 leaves six minutes for time passed elsewhere in the test.
        User.GetPlayerStats().playTime = 5400;
        _game.Clock.Advance(TimeSpan.FromHours(1));
        _game.Click("Open Profile");

        // An hour of this session counts before the game has ever lost focus.
        var stats = _game.WaitFor<ProfilePopup>().FindAll<ProfileStatItem>().ToDictionary(stat => stat.Name, stat => stat.Value);
        // The clipboard still holds "mine", so opening the profile copies nothing; only the copy
        // button does.
        Assert.Equal(("10", "mine", true), (stats["Level"], Clipboard.Text, User.HasPlayerSeenProfile()));
        Assert.InRange(double.Parse(stats["Hours Played"], CultureInfo.InvariantCulture), 2.5, 2.6);
        _game.Click<CopyButton>();
        Assert.Equal(User.GetUserId(), Clipboard.Text);

        var redDot = _game.Menu.Find<ProfileButtonUI>()!.RedDot;
        Assert.True(redDot.Active);
        _game.ClickNamed("EditSticker");
        var picker = _game.WaitFor<StickerPopup>();
        Assert.False(redDot.Active);

        Equip(Fox);
        // A second player's request shows that the sticker reached the backend, not just the local
        // user.
        var board = _game.NewPlayer("Ben", level: 10).Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = "us" });
        Assert.Equal(Fox, board.leaderboards[1].leaderboard.Single(row => row.userId == User.GetUserId()).sticker);

        // With the reply to the Owl request lost, the picker's check mark and the user's sticker
        // must both be Fox.
        _game.Network.DropNextReply(ProfileEndpoints.SetLeaderboardSticker.Path);
        Equip(Owl);
        Assert.Equal(
            (Fox, Fox), (picker.FindAll<StickerItem>().Single(tile => tile.IsChecked).StickerConfig.stickerId, User.GetProfileSticker()));
        _game.PressEscape();
        _game.WaitFor<ProfilePopup>();
    }

    [Fact]
    public void TheStickerListFollowsWonCopiesTheCountryAndADeletion()
    {
        // Two copies of Owl give two entries, the unknown "gone" gives none, and Fox without an
        // amount gives one.
        User.SetUnMintedStickers([new() { fqTn = Owl, amount = 2 }, new() { fqTn = "gone", amount = 1 }, new() { fqTn = Fox }]);
        Assert.Equal([Owl, Owl, Fox], Profile.GetStickers().Where(sticker => sticker.canBeSold).Select(sticker => sticker.stickerId));

        _game.Pass(0.5);
        User.SetCountryCode("se");
        Assert.Equal("se", Profile.GetCurrentlyEquippedSticker()!.stickerId);

        _game.Pass(0.5);
        Profile.EquipSticker(Profile.GetStickers()[1], null);
        Assert.Equal(1, Profile.GetStickers().FindIndex(sticker => sticker.showCheck));
        // Deleting the user also drops the sticker equipped above, which leaves the country flag
        // equipped.
        User.DeleteUser();
        _game.Pass(2);
        Assert.Equal("Country Flag", Profile.GetCurrentlyEquippedSticker()!.name);
    }

    [Fact]
    public void AnOffensiveNicknameMustBeReplaced()
    {
        // A name the backend took before its word list grew; the backend keeps a name it stores, and takes no new one that breaks it.
        string offensive = _game.Backend.Api.ReadContentLines("backend/blocked-words.txt").First();
        // The name is put into both the backend and the local record, so the two agree when the
        // game relaunches.
        _game.Backend.Api.Transact(db => db.Player(User.GetUserId()).data.nickname = offensive);
        _game.RelaunchWithRecord(user => user.Nickname = offensive);
        _game.ClickThroughUntil(() => _game.Popup is NameInvalidPopup);
        _game.Click("Rename");
        var popup = _game.WaitFor<NicknamePopup>();
        // Without a close button, the player cannot leave the forced rename by that way.
        Assert.False(popup.Find<CloseButton>()!.Active);

        _game.Fill(popup.Find<TextField>()!, offensive);
        _game.Click("Done");
        _game.WaitForText("This name is not allowed.");
        // A trailing line break makes an otherwise valid name fail the check.
        Assert.False(NicknamePopup.CheckNicknameRequirements("Anna\n"));
        // The accented letter does not survive: the name is accepted and stored as "Anna".
        _game.Fill(popup.Find<TextField>()!, "Annaé");
        _game.Click("Done");
        _game.WaitForNoPopup();
        Assert.Equal("Anna", User.GetNickname());
    }

    private void Equip(string stickerId)
    {
        _game.Click<StickerItem>(tile => tile.StickerConfig.stickerId == stickerId);
        _game.Click("Equip");
        // Gives the request time to be answered before the caller asserts.
        _game.Pass(0.5);
    }
}
