namespace Quendral3D.Game.Services;

public sealed partial class RVButton
{
    private readonly Spinner _rewardedAdSpinner = new() { Anchor = Anchor.Area(0, 0.26f, 1, 0.84f), Size = default, Active = false };
    private readonly Badge _skipItsBadge = new("", Palette.Purple) { Anchor = Anchor.TopLeft, Active = false };

    public RVButton(string text = "Watch", Color? color = null) : base(text, color ?? Palette.Orange, "icons/video")
    {
        (OnClick, Sound) = (OnRewardedButtonClicked, ClickSound.ByHandler);
        Children = [_rewardedAdSpinner, _skipItsBadge];
    }

    /// <summary>The number on the skip-it badge; null while the button offers a video.</summary>
    [Hook]
    public string? SkipItsShown => _skipItsBadge.Active ? _skipItsBadge.Text : null;

    protected override void Arrange()
    {
        base.Arrange();
        float height = Rect.Height;
        (_skipItsBadge.Position, _skipItsBadge.Height) = (new Vector2(0.16f, -0.06f) * height, 0.42f * height);
    }

    private void ShowLook(bool waiting)
    {
        // The badge tells that a skip-it will pay, so it stands while the spinner waits for a video too.
        bool offersSkipIt = _useSkipIts && !_showSkipItsPopup && SkipIts.GetSkipIts() > 0;
        (_rewardedAdSpinner.Active, Label.Active, _skipItsBadge.Active) = (waiting, !waiting, offersSkipIt);
        _skipItsBadge.Text = SkipIts.GetTruncatedSkipItsString();
        Icon = waiting ? null : (Sprite)(offersSkipIt ? "icons/skip-it" : "icons/video");
    }
}
