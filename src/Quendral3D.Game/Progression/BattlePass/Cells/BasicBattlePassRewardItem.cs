namespace Quendral3D.Game.Progression;

/// <summary>A tier that shows its rewards.</summary>
public sealed class BasicBattlePassRewardItem(int rewardIndex) : BaseBattlePassRewardItem(rewardIndex, track => Slots(track, rewardIndex));
