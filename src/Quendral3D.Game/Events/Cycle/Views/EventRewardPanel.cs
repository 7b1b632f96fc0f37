namespace Quendral3D.Game.Events;

/// <summary>Presents one milestone's rewards over the whole screen, with a button to claim them. It starts hidden.</summary>
public sealed class EventRewardPanel : Solid
{
    private const float StepSeconds = 0.2f, TileSide = 700, StartScale = 0.01f;

    /// <summary>The claim button grows to this scale; it is built larger by as much, so that it ends at its usual size.</summary>
    private const float ClaimButtonScale = 0.35f;
    private const int Columns = 5;

    private readonly RewardRow _rewards = new() { Y = 150, MaxColumns = Columns };
    private readonly GameButton _claimButton = new("Claim") { Y = -800, Size = GameButton.Large / ClaimButtonScale };
    private readonly Particles _confetti = new(Effects.Confetti) { Size = new(Units.FineWidth), Y = 300 };

    public EventRewardPanel() : base(Palette.Navy.Darken(0.55f).WithAlpha(0.94f))
    {
        (BlocksPointer, Active) = (true, false);
        Children = [new Rays { Box = (0, 150, 1900, 1900) }, new Ribbon("Reward") { Y = 1050 }, _rewards, _claimButton, _confetti];
    }

    /// <summary>The button takes a press only once it has grown.</summary>
    public void ShowFreeRewardUI(EventMilestone milestone, bool claimable, Action<EventMilestone> onClaim)
    {
        _claimButton.Active = claimable;
        _rewards.Show(RewardRow.DescribeGains(milestone.GetItemRewards()));
        int count = _rewards.Tiles.Count;
        _rewards.Size = new Vector2(Math.Min(count, Columns), count > Columns ? 2 : 1) * TileSide;

        // A sticker or an event item comes without a count and leaves the row's scale as it is.
        int counted = _rewards.Tiles.Count(tile => tile.Amount != "");
        (Alpha, Active, _rewards.Scale, _claimButton.Scale, _claimButton.Interactable) = (0, true, StartScale, StartScale, false);
        _claimButton.OnClick = () => onClaim(milestone);

        Tween.Sequence(this)
            .Append(this.FadeTo(1, StepSeconds).SetEase(Ease.InQuad))
            .AppendCallback(_confetti.Play)
            .AppendCallback(Controllers.AudioController.PlayRewardSound)
            .Append(_rewards.ScaleTo(ScaleFor(counted), StepSeconds).SetEase(Ease.OutBack))
            .Join(_claimButton.ScaleTo(ClaimButtonScale, StepSeconds).SetEase(Ease.OutBack))
            .OnComplete(() => _claimButton.Interactable = true);
    }

    [Named]
    public void HideFreeRewardUI() => this.FadeTo(0, StepSeconds).OnComplete(() => Active = false);

    private static float ScaleFor(int count) => count switch
    {
        < 2 => 0.9f,
        < 4 => 0.8f,
        4 => 0.675f,
        _ => 0.54f,
    };
}
