namespace Quendral3D.Game.Services;

/// <summary>A badge with the number of free-gold videos that are left today.</summary>
public sealed class RewardedVideoLimitUI() : Badge("")
{
    protected override void OnStart()
    {
        Subscribe(
            () => Controllers.UserController.OnRewardedVideoRemainingLimitChanged += OnLimitChanged,
            () => ControllerManager.Instance?.UserController.OnRewardedVideoRemainingLimitChanged -= OnLimitChanged);
        OnLimitChanged(0);
    }

    // With none left the row shows its countdown, and a red nought beside it would read as a notice.
    private void OnLimitChanged(int change)
    {
        int remaining = Controllers.UserController.GetRewardedVideoRemainingLimit();
        (Text, Active) = ($"{remaining}", remaining > 0);
    }
}
