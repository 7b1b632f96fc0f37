namespace Quendral3D.Game.Services;

/// <summary>A badge with the number of free-gold videos that are left today.</summary>
public sealed class RewardedVideoLimitUI() : Badge("")
{
    protected override void OnStart()
    {
        Controllers.UserController.OnRewardedVideoRemainingLimitChanged += OnLimitChanged;
        OnLimitChanged(0);
    }

    protected override void OnDestroy() =>
        ControllerManager.Instance?.UserController.OnRewardedVideoRemainingLimitChanged -= OnLimitChanged;

    private void OnLimitChanged(int change) => Text = $"{Controllers.UserController.GetRewardedVideoRemainingLimit()}";
}
