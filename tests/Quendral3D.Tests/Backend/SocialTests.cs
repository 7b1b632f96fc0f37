/*
 * Anna, at level 60, is the player that others look up, name as their inviter or rank against, and
 * the rest are created as each test needs them. Tests link identities, claim gifts or ask for
 * boards through the endpoints, then check the answer or the stored record. Several depend on the
 * order of their calls, as a link, a gift or a country changes what the next call may do.
 */
namespace Quendral3D.Tests;

/// <summary>The backend's social identities, referral gifts and leaderboards.</summary>
public sealed class SocialTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly BackendClient _anna;

    public SocialTests() => _anna = _game.NewPlayer("Anna", level: 60);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyAProvenIdentityGetsItsPlayer()
    {
        var (own, stranger) = (_anna.NewIdentity(AuthProviders.Facebook), _anna.NewIdentity(AuthProviders.Facebook));
        var otherProvider = _anna.NewIdentity(AuthProviders.GooglePlayGames);
        _anna.Link(AuthProviders.Facebook, own);
        var thief = _game.NewPlayer("Thief");

        // The caller is another player, so it is the matching id and token that open the record,
        // not who asks.
        Assert.Equal("Anna", LookUp(thief, own.id, own.token).userData!.nickname);
        Assert.Equal(AuthErrors.InvalidCredential, thief.Link(AuthProviders.Facebook, new() { id = stranger.id, token = own.token }).error);
        // Each failure has its own code: 40 for no id, 41 for a token of another id, 42 for no
        // token and 43 for a token from another provider.
        foreach (var (id, token, code) in
            new[] { ("", own.token, 40), (own.id, stranger.token, 41), (own.id, "", 42), (own.id, otherProvider.token, 43) })
        {
            var answer = LookUp(thief, id, token);
            Assert.Equal((code, null), (answer.serverReturnCode, answer.userData));
        }

        // A Game Center id comes here with no token at all, so it proves nothing.
        Assert.False(thief.Call(SocialLookupEndpoints.GameCenter, new() { gameCenterId = own.id }).IsOk);

        _game.Clock.Advance(TimeSpan.FromMinutes(10));
        // The same pair worked above; ten minutes later its token no longer counts.
        Assert.Equal(ReturnCodes.InvalidFacebookAccessToken, LookUp(thief, own.id, own.token).Code);
    }

    [Fact]
    public void ALinkReplacesTheEarlierIdentityAndAnUploadBindsNone()
    {
        var (first, second) = (_anna.NewIdentity(AuthProviders.Facebook), _anna.NewIdentity(AuthProviders.Facebook));
        _anna.Link(AuthProviders.Facebook, first);
        _anna.Link(AuthProviders.Facebook, second);

        // The upload names the earlier identity, yet the answer still shows the linked one.
        Assert.Equal(second.id, _anna.Sync(new() { facebookId = first.id }).userData!.facebookId);
        Assert.False(LookUp(_anna, first.id, first.token).isUserExist);
        Assert.True(LookUp(_anna, second.id, second.token).isSameUser);
    }

    [Fact]
    public void AnAccountAndADeviceEachEarnOneGift()
    {
        var (ben, cleo) = (_game.NewPlayer("Ben"), _game.NewPlayer("Cleo"));
        (BackendClient Invited, string Inviter, string AdId, ReturnCodes Code)[] attempts =
        [
            (ben, ben.UserId, "a", ReturnCodes.InvalidFields),
            (ben, "nobody", "a", ReturnCodes.InvalidFields),
            (ben, "cpu-us-001", "a", ReturnCodes.InvalidFields),
            (ben, _anna.UserId, "a", ReturnCodes.OK),
            (ben, _anna.UserId, "b", ReturnCodes.OK),
            (ben, cleo.UserId, "c", ReturnCodes.AlreadyClaimed),
            (cleo, _anna.UserId, "a", ReturnCodes.AlreadyClaimed),
        ];
        Assert.All(attempts, attempt => Assert.Equal(
            attempt.Code,
            attempt.Invited.Call(
                ReferralEndpoints.AddReferralFriend, new() { referrerUserId = attempt.Inviter, userAdId = attempt.AdId }).Code));
        // Ben's repeated claim was answered OK, yet it must not have added a second gift.
        Assert.Single(_game.Backend.ReadPlayer(_anna.UserId).data.referralGifts);
        Assert.Contains(Boards(ben).friendLeaderboards[0].friendLeaderboard, friend => friend.nickname == "Anna");

        // Deleting the account must not take Ben, or his name, off the list of the friend who
        // invited him.
        ben.Call(PlayerEndpoints.DeleteUserData);
        var friends = Boards(_anna).friendLeaderboards[0].friendLeaderboard;
        // The player and the one friend they invited: computer players are nobody's friends.
        Assert.Equal((2, "Ben"), (friends.Count, friends.Single(friend => friend.userId == ben.UserId).nickname));
    }

    [Fact]
    public void BoardsShowTheTopTenAndTheRanksAroundTheCaller()
    {
        var world = Boards(_anna).leaderboards[0].leaderboard;
        int rank = world.Single(row => row.userId == _anna.UserId).rank;
        // The window runs from 20 ranks above the caller to 19 below: at rank 500 that is 480 to
        // 519. It holds only while Anna ranks low enough for the window to stay clear of the top
        // ten.
        Assert.Equal([.. Enumerable.Range(1, 10), .. Enumerable.Range(rank - 20, 40)], world.Select(row => row.rank));
        // The sort is stable, so the two lists are equal exactly when the levels already fall from
        // row to row.
        Assert.Equal(world.OrderByDescending(row => row.currentLevel), world);
        // For a caller near the top the window begins right after the top ten, which gives the
        // ranks 1 to 50 without a gap.
        Assert.Equal(
            Enumerable.Range(1, 50), Boards(_game.NewPlayer("Top", level: 9000)).leaderboards[0].leaderboard.Select(row => row.rank));
    }

    [Fact]
    public void ANewCountryIsFilledWithPlayersAndTeams()
    {
        _anna.Sync(new() { countryCode = "fj" });
        // The answer is dropped, and the counts are checked on the second request for the country.
        Boards(_anna, "fj");

        var boards = Boards(_anna, "fj");
        Assert.Equal((50, 5), (boards.leaderboards[1].leaderboard.Count, boards.teamLeaderboards[1].teamLeaderboard.Count));
    }

    [Theory]
    [InlineData("com.quendral3d.stickers.fox", true)]
    [InlineData("se", true)]
    [InlineData("unknown", true)]
    [InlineData("won", true)]
    [InlineData("com.quendral3d.stickers.winter-gold", false)]
    public void AStickerMustBeFreeOwnedOrAFlag(string sticker, bool isAccepted)
    {
        // Gives Anna the sticker called won, so that case tests ownership; the others rest on
        // being free, a flag or neither.
        _game.Backend.Api.Transact(db => db.Player(_anna.UserId).data.unmintedStickers.Add(new() { fqTn = "won" }));

        // The two routes refuse differently: an upload still succeeds and leaves the sticker
        // empty, while the endpoint below answers Unauthorized.
        Assert.True(_anna.Sync(new() { profileSticker = sticker }).IsOk);
        Assert.Equal(isAccepted ? sticker : "", _game.Backend.ReadPlayer(_anna.UserId).profileSticker);
        var answer = _anna.Call(ProfileEndpoints.SetLeaderboardSticker, new() { sticker = sticker });
        Assert.Equal(isAccepted ? ReturnCodes.OK : ReturnCodes.Unauthorized, answer.Code);
    }

    [Fact]
    public void StatisticsShowTheLevelAndHideThePayments()
    {
        _anna.Sync(new() { playerStats = new() { SpendHistories = [new() { amountSpent = 499 }] } });

        // Anna asks for her own statistics, so the payments are hidden even from the player who
        // made them.
        var statistics = _anna.Call(PlayerEndpoints.GetPlayerStats, new() { playerId = _anna.UserId });
        Assert.Equal((60, 0), (statistics.playerLevel, statistics.SpendHistories.Count));
        // An unknown player is refused with an HTTP status, not with a return code in the body.
        Assert.Equal(404, BackendClient.Send(_anna.Signed(PlayerEndpoints.GetPlayerStats.Path, """{"playerId":"nobody"}""")).Status);
    }

    private static SocialLookupResponseDTO LookUp(BackendClient caller, string id, string token) =>
        caller.Call(SocialLookupEndpoints.Facebook, new() { facebookId = id, facebookAccessToken = token });

    private static GetAllLeaderboardsResponseDTO Boards(BackendClient caller, string countryCode = "us") =>
        caller.Call(LeaderboardEndpoints.GetAllLeaderboards, new() { countryCode = countryCode });
}
