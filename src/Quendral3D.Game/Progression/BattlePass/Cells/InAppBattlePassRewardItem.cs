/*
 * Builds the row of tier 1, whose free cell shows the tier's reward while the premium cell shows
 * the pass and the premium life limit, since the reward table has no premium prize here.
 */
namespace Quendral3D.Game.Progression;

/// <summary>The first tier, whose premium cell stands for the purchase itself.</summary>
public sealed class InAppBattlePassRewardItem : BaseBattlePassRewardItem
{
    public InAppBattlePassRewardItem(int rewardIndex)
        : base(rewardIndex, track => track == BattlePassTrack.Free ? Slots(track, rewardIndex) : Perks())
    {
        // Clears the 0 that the base class writes for tier 1, so the star stands alone.
        Marker.Text = "";
        Marker.Add(new Picture("icons/star") { Box = (0, 12, 140, 140) });
    }

    private static RewardRow Perks()
    {
        var perks = new RewardRow();
        perks.Show([("battle-pass/pass", ""), ("icons/life", $"{LifeController.PremiumMaxLife}")]);
        return perks;
    }
}
