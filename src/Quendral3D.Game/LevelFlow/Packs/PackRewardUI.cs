/*
 * Gives the player the completed pack first and only then plays the animation. The steps follow
 * one another by callbacks: fade in, fill the bar, swap the silhouette for the items, offer the
 * claim button. A press on it hides the screen and tells the caller. Disabling the element stops
 * the tweens and clears the items, so each showing starts clean.
 */
namespace Quendral3D.Game.LevelFlow;

/// <summary>Awards the pack that a win completes, fills its bar, reveals its items and waits for the player to claim them.</summary>
public sealed partial class PackRewardUI : Element
{
    private const float FadeSeconds = 0.2f;
    private const float FillsPerSecond = 0.6f;
    private const float RevealSeconds = 0.6f;
    private const float BurstSeconds = 2;
    private const float ClaimStartScale = 0.05f, ClaimPopSeconds = 0.3f;

    private Action? _onClosed;

    public void ShowPackRewardUI(Action? onPackRewardUIClosed)
    {
        // The pack is the player's from here on, whatever becomes of the animation.
        var step = PackStep.Next();
        var user = Controllers.UserController;
        // The step is taken before the progress is reset, and the bar below still fills from that
        // step.
        user.ResetPairMatchPackLevelProgress();
        user.SetLastEarnedPairMatchPack(step.Pack);
        user.AddPairMatchPackToPairMatchPackInventory(step.Pack);

        // Switching off first makes OnDisable clear up a showing that is still running, before the
        // new one sets its state.
        Active = false;
        (Active, Alpha, _onClosed) = (true, 0, onPackRewardUIClosed);
        (_silhouette.Active, _silhouette.Alpha, _claimButton.Active) = (true, 1, false);
        _fillBar.SetFillBarProgress(step.FillBefore);
        this.FadeTo(1, FadeSeconds).OnComplete(() => _fillBar.Fill(step, FillsPerSecond, onComplete: () => Reveal(step.Pack)));
    }

    public void HidePackRewardUI()
    {
        // Hidden before the callback runs, so that a callback which shows the screen again is not
        // undone by this line.
        Active = false;
        _onClosed?.Invoke();
    }

    protected override void OnDisable()
    {
        // Without this a pending fade or reveal could go on and offer the claim on a closed
        // screen.
        this.KillTweens();
        _previewGroup.DestroyChildren();
    }

    private void Reveal(PairMatchPacks pack)
    {
        // Made transparent before the items are added, so they do not flash up at full strength.
        _previewGroup.Alpha = 0;
        _previewGroup.Add(new PackPreview(Controllers.PairController.GetPairMatchItemConfigsFromPacks(pack)));
        // Both fades run side by side for 0.6 seconds. The celebration starts one fixed step in,
        // not at the end, so sound and confetti accompany the reveal; the claim button waits for
        // the fades.
        Tween.Sequence(this)
            .Join(_previewGroup.FadeTo(1, RevealSeconds))
            .Join(_silhouette.FadeTo(0, RevealSeconds))
            .InsertCallback(Time.FixedDelta, Celebrate)
            .OnComplete(OfferClaim);
    }

    private void Celebrate()
    {
        Controllers.AudioController.PlayRewardSound();
        var burst = new ParticleSpawner(Effects.Confetti, Effects.StarBurst with { Size = (0.05f, 0.12f) });
        (burst.Position, burst.Size) = (_silhouette.Position, new Vector2(Units.CanvasWidth));
        Add(burst).PlayParticle(BurstSeconds);
    }

    /// <summary>
    /// The silhouette is fully faded by now. The button starts at a twentieth of its size, and
    /// OutBack carries it slightly past full size before it settles.
    /// </summary>
    private void OfferClaim()
    {
        (_silhouette.Active, _claimButton.Active, _claimButton.Scale) = (false, true, ClaimStartScale);
        _claimButton.ScaleTo(1, ClaimPopSeconds).SetEase(Ease.OutBack);
    }

    private void OnClaimButtonClicked()
    {
        HidePackRewardUI();
    }
}
