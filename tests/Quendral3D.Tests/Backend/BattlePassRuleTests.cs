/*
 * Checks the pass rules twice: directly, through BattlePassRules over a record in memory, and
 * through a client calling a running backend. The direct tests build new rules for each step over
 * one shared record, so what a step claims or buys is there for the next, and the order of calls
 * matters.
 */
using static Quendral3D.Protocol.ReturnCodes;

namespace Quendral3D.Tests;

/// <summary>Claims and purchases of the pass, as the game and the backend both judge them.</summary>
public sealed class BattlePassRuleTests
{
    private const int JoinLevel = 10, End = 1000;

    /// <summary>
    /// The rules write claims into this record; xUnit creates the class anew for each test case, so
    /// none leak between cases.
    /// </summary>
    private readonly BattlePassDataDTO _pass = new("pass", JoinLevel, 0, 0, End, false, [], []);

    /// <summary>
    /// Tier 1 is open at the join level, tier 31 needs 198 levels gained, and 0 and 32 stay invalid
    /// at any level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, OK)]
    [InlineData(2, 0, InvalidBattlePassRewardIndex)]
    [InlineData(31, 197, InvalidBattlePassRewardIndex)]
    [InlineData(31, 198, OK)]
    [InlineData(0, 500, InvalidBattlePassRewardIndex)]
    [InlineData(32, 500, InvalidBattlePassRewardIndex)]
    public void ATierIsClaimedOnceAndOnlyWhenItIsUnlocked(int tier, int levelsGained, ReturnCodes expected)
    {
        Assert.Equal(expected, After(levelsGained).ClaimFreeReward(tier).Code);
        // The second claim runs on new rules, so its refusal shows that the first was recorded in
        // the pass.
        Assert.Equal(expected == OK ? AlreadyClaimedBattlePassReward : expected, After(levelsGained).ClaimFreeReward(tier).Code);
        Assert.Equal(expected == OK ? [tier] : [], _pass.battlePassClaimFreeRewardIndexes);
    }

    [Fact]
    public void ThePurchaseOpensThePremiumTrackAndTheBankUntilThePassEnds()
    {
        Assert.Equal(NotPurchasedBattlePassPremium, After(198).ClaimPremiumReward(2).Code);
        Assert.Equal(NotPurchasedBattlePassPremium, After(198).ClaimBonusBankReward().Code);
        Assert.Equal((OK, AlreadyPurchasedBattlePassPremium), (After(1).InformPurchase().Code, After(2).InformPurchase().Code));
        Assert.Equal(OK, After(2).ClaimPremiumReward(2).Code);
        // Tier 1 is listed although only tier 2 was claimed here.
        Assert.Equal([1, 2], _pass.battlePassClaimPremiumRewardIndexes);

        // The bank opens at 198 levels and, once claimed, again 15 later: 212 is refused, 213
        // pays. The sequence must run in this order.
        int[] levelsGained = [197, 198, 212, 213];
        Assert.Equal([false, true, false, true], levelsGained.Select(levels => After(levels).ClaimBonusBankReward().IsOk));
        // The pass is over at End itself, not just after it.
        Assert.Equal(AlreadyFinishedBattlePass, new BattlePassRules(_pass, 500, End).ClaimPremiumReward(3).Code);
        Assert.Equal(NotJoinedBattlePass, new BattlePassRules(null, 500, 0).InformPurchase().Code);
    }

    [Fact]
    public void TheBackendKeepsClaimsWithoutPayingThemAndMarksPremiumOnlyWhenTold()
    {
        using var game = new GameDriver();
        var client = game.NewClient();
        int gold = client.Sync(new()).userData!.gold;
        Assert.Equal("battle_pass_2026-01-14", client.Call(BattlePassEndpoints.GetBattlePassEvent).battlePassData!.battlePassId);
        Assert.Equal((OK, AlreadyClaimedBattlePassReward), (ClaimFirstTier(), ClaimFirstTier()));
        Assert.Equal(OK, client.Call(BattlePassEndpoints.InformPurchase).Code);
        var player = game.Backend.ReadPlayer(client.UserId);
        Assert.Equal((gold, 0), (player.data.gold, player.battlePassEndTimestamp));

        // Text that is no number is refused and leaves the stored 1234 in place.
        string[] ends = ["1234", "soon", ""];
        Assert.Equal([(OK, 1234), (MissingBattlePassVariables, 1234), (OK, 0)], ends.Select(end => (
            client.Call(BattlePassEndpoints.UpdateUserInRankingServer, new() { battlePassEndTimestamp = end }).Code,
            game.Backend.ReadPlayer(client.UserId).battlePassEndTimestamp)));

        ReturnCodes ClaimFirstTier() => client.Call(BattlePassEndpoints.ClaimFreeReward, new() { battlePassClaimFreeRewardIndex = 1 }).Code;
    }

    /// <summary>
    /// End - 1 is the last second in which the pass still runs; 198 levels gained means level 208.
    /// </summary>
    private BattlePassRules After(int levelsGained) => new(_pass, JoinLevel + levelsGained, End - 1);
}
