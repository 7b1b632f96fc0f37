/*
 * Lets team mates claim gold from a member's premium pass and rewards the buyer for each claim.
 * TryOffer stores the gift, RunningIn lists those still running, and TryClaim records a claimer.
 * TryClaim checks only the claimer's allowance, so the caller must first check IsMeantFor, the end
 * time and earlier claims, and must credit the claimer's own gold.
 */
namespace Quendral3D.Backend;

/// <summary>The gold that a premium pass offers to each of its buyer's team mates until it ends. Times are Unix seconds.</summary>
internal sealed record PassGift(string GuildId, string BuyerId, string PassId, int Created, int Ends, List<string> Claimers)
{
    private const int BuyerGoldPerClaim = 5;

    public static List<PassGift> RunningIn(Transaction db, string guildId, int at) => db.Query(
        $"SELECT buyer, pass_id, created, ends, claimers FROM guild_pass_gifts WHERE guild_id = {guildId} AND ends > {at} ORDER BY created",
        row => new PassGift(
            guildId, row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3), Json.Read<List<string>>(row.GetString(4))));

    /// <summary>Makes the gift, unless this pass has had one or the buyer's last is still running.</summary>
    public static bool TryOffer(Transaction db, string guildId, string buyerId, string passId, int ends, int at)
    {
        // An earlier gift for the same pass blocks even after it has ended, while one for another
        // pass blocks only as long as it runs. If pass A ended at 500, then at 600 A is refused
        // but B is accepted.
        if (db.Number($"SELECT 1 FROM guild_pass_gifts WHERE buyer = {buyerId} AND (pass_id = {passId} OR ends > {at})") is not null)
            return false;

        db.Execute($"INSERT INTO guild_pass_gifts VALUES ({buyerId}, {passId}, {guildId}, {at}, {ends}, '[]')");
        new Notices(db, guildId, buyerId, at)
            .To(_ => true, ChatMessageTypes.SendBattlePassHelp, new SendBattlePassHelpMessageDTO { battlePassEndTimestamp = ends });
        return true;
    }

    /// <summary>
    /// Joining in the very second of the offer still counts: for a gift made at 1000, a seat from
    /// 1000 qualifies and one from 1001 does not.
    /// </summary>
    public bool IsMeantFor(GuildSeat seat) => seat.UserId != BuyerId && seat.Joined <= Created;

    /// <returns>False when the claimer has reached their limit.</returns>
    public bool TryClaim(Transaction db, string claimerId, int at)
    {
        if (!Allowance.Claims.TryUse(db, claimerId, at))
            return false;

        Claimers.Add(claimerId);
        // The whole list is written back, so this object must hold the row's current claimers, or
        // others would be lost.
        db.Execute($"UPDATE guild_pass_gifts SET claimers = {Json.Write(Claimers)} WHERE buyer = {BuyerId} AND pass_id = {PassId}");
        if (!ComputerPopulation.IsComputer(BuyerId))
            db.Player(BuyerId).data.waitingGoldHelp += BuyerGoldPerClaim;
        new Notices(db, GuildId, claimerId, at).ToOthers(
            ChatMessageTypes.ClaimBattlePassHelp,
            new ClaimBattlePassHelpMessageDTO
            {
                userId = BuyerId,
                nickname = db.ProfileOf(BuyerId).nickname,
                battlePassEndTimestamp = Ends,
            });
        return true;
    }

    public UpdateBattlePassHelpMessageDTO ToMessage(Transaction db) =>
        new Notices(db, GuildId, BuyerId, Created).Stamp(new UpdateBattlePassHelpMessageDTO
        {
            userId = BuyerId,
            userName = db.ProfileOf(BuyerId).nickname,
            battlePassId = PassId,
            battlePassEndTimestamp = Ends,
            claimedMembers = Claimers,
        });
}
