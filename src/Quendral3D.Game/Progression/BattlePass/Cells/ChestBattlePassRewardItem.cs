namespace Quendral3D.Game.Progression;

/// <summary>A tier whose rewards come in chests.</summary>
public sealed class ChestBattlePassRewardItem(int rewardIndex) : BaseBattlePassRewardItem(
    rewardIndex, track => new Picture(BattlePassTiers.ChestOf(track, rewardIndex, isOpen: false)) { Zoom = 1.08f });
