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

    private void OnLimitChanged(int change) => Text = $"{Controllers.UserController.GetRewardedVideoRemainingLimit()}";
}
