namespace Quendral3D.Game.Events;

/// <summary>One bundle of goods that a seasonal event pays.</summary>
public class SeasonalEventRewardBase
{
    public int GoldRewardAmount;
    public int InfiniteLifeRewardMinutes;
    public List<PowerUpDTO> PowerUpRewardList = [];
    public bool HasMatchItemReward;
    public PairMatchItemTypes EventMatchItem;
    public string StickerID = "";
}
