namespace Quendral3D.Game.Store;

/// <summary>The mark that free gold is waiting. It shrinks away when the gold is claimed, from any view.</summary>
public sealed class FreeGoldMarker : Badge
{
    private const float ShrinkSeconds = 0.25f;

    public FreeGoldMarker() => (Active, IgnoresPointer) = (false, true);

    /// <summary>A new player is left alone until the menu has started once.</summary>
    private static bool IsFreeGoldWarningRequired =>
        Controllers.UserController.GetSessionCount() > 1 || Controllers.SessionDataController.MainMenuShowAmount > 0;

    public void ShowIfDue()
    {
        if (!IsFreeGoldWarningRequired || !Controllers.FreeGoldController.IsFreeGoldClaimable())
            return;

        this.KillTweens();
        (Scale, Active) = (1, true);
    }

    protected override void OnCreate() => Subscribe(
        () => Controllers.FreeGoldController.OnFreeGoldClaimed += OnFreeGoldClaimed,
        () => Controllers.FreeGoldController.OnFreeGoldClaimed -= OnFreeGoldClaimed);

    private void OnFreeGoldClaimed(bool isClaimed)
    {
        if (isClaimed)
            this.ScaleTo(0, ShrinkSeconds).Unscaled().OnComplete(() => Active = false);
    }
}
