namespace Quendral3D.Game.Events;

/// <summary>A step of a cyclic event and what reaching it pays.</summary>
public class EventMilestone
{
    /// <summary>Counted from 1; milestones are found by number, not by their place in the list.</summary>
    public int number;

    public int coinReward;

    /// <summary>In minutes.</summary>
    public int infiniteLifeReward;

    public int hintReward;
    public int shuffleReward;
    public int magnetReward;
    public int timeReward;
    public int skipItReward;
    public int adBlockReward;

    /// <summary>The id of a sticker; empty for none.</summary>
    public string rewardId = "";
}
