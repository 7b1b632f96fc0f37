namespace Quendral3D.Game.Events;

/// <summary>Flies a UFO over a fresh board, where it beams up whole triples as if they had been matched.</summary>
public sealed class CrownRushUfoController(Board board) : Node
{
    private const float WaitSeconds = 1.2f, ArriveSeconds = 0.8f, LeaveSeconds = 0.6f, BeamFadeSeconds = 0.4f;
    private const float TripleIntervalSeconds = 0.2f, LiftSeconds = 1.6f, ShrinkDelaySeconds = 0.4f;
    private const float BeamAlpha = 0.5f, LiftedScale = 0.1f;

    // From the board's centre. The UFO comes and goes past the top of the screen: straight up, it would pass through the camera.
    private static readonly Vector3 HoverOffset = new(0, 6, -2.1f), AwayOffset = new(0, 12, 8);
    private static readonly Vector3 ShowRotation = new(20, 0, 0);

    private UfoItem? _ufo;
    private List<PairMatchItem> _lifted = [];
    private Routine? _flight;

    public static int GetCollectPairCountFromCrownRushTier(CrownRushTiers tier) => tier switch
    {
        CrownRushTiers.Tier3 => 8,
        CrownRushTiers.Tier2 => 4,
        _ => 2,
    };

    /// <summary>Calls back when the UFO has gone, or at once without a tier.</summary>
    public void StartUseCrownRushUfo(CrownRushTiers tier, Action onUseCrownRushUfo)
    {
        if (tier <= CrownRushTiers.None)
            onUseCrownRushUfo();
        else
            _flight = Run(Fly(tier, onUseCrownRushUfo));
    }

    public void PrepareCrownRushUfo() => DestroyCrownRushUfo();

    public void StopUseCrownRushUfo() => _flight?.Stop();

    /// <summary>Ends a flight wherever it is, without calling back. The UFO's tweens end with it.</summary>
    public void DestroyCrownRushUfo()
    {
        StopUseCrownRushUfo();
        _lifted.ForEach(item => item.Destroy());
        _lifted = [];
        _ufo?.Destroy();
    }

    private IEnumerator<Wait> Fly(CrownRushTiers tier, Action onGone)
    {
        yield return Wait.Until(() => !Controllers.AdvertisementController.IsInterstitialShown);
        yield return Wait.Seconds(WaitSeconds);

        _lifted =
            board.PairMatchController.GetRandomPairMatchItemsWithTripletsAndRemoveFromList(GetCollectPairCountFromCrownRushTier(tier));
        if (_lifted.Count > 0)
        {
            var centre = board.PairMatchController.GetCenterBorderPosition();
            var ufo = _ufo = board.Add(new UfoItem(tier) { LocalEulerAngles = ShowRotation });
            ufo.Position = centre + AwayOffset;

            ufo.FadeBeamTo(BeamAlpha, BeamFadeSeconds).SetDelay(ArriveSeconds - BeamFadeSeconds);
            yield return ufo.MoveTo(centre + HoverOffset, ArriveSeconds).SetEase(Ease.OutBack);

            ufo.ShouldStagger = true;
            yield return Collect(ufo);

            ufo.ShouldStagger = false;
            ufo.StopBeam(BeamFadeSeconds);
            yield return ufo.MoveTo(centre + AwayOffset, LeaveSeconds).SetEase(Ease.InBack);

            for (int i = _lifted.Count - 1; i >= 0; i--)
                _lifted[i].DestroyPairMatchItem(matched: true, secondsInLevel: 0);
            _lifted = [];
            ufo.Destroy();
        }

        onGone();
    }

    private Sequence Collect(UfoItem ufo)
    {
        var sequence = Tween.Sequence(ufo);
        foreach (var (index, item) in _lifted.Index())
        {
            item.SetColliderStatus(false);
            item.ResetAllVelocity();
            item.SetRigidbodyGravityStatus(false);
            item.SetRigidbodyKinematicStatus(true);
            item.Reparent(ufo);

            float start = TripleIntervalSeconds * (index / PairMatchController.PairItemCount + 1);
            sequence.Insert(start, item.MoveTo(ufo.CollectPoint, LiftSeconds))
                .Insert(start + ShrinkDelaySeconds, item.ScaleTo(LiftedScale, LiftSeconds - ShrinkDelaySeconds));
        }

        return sequence;
    }
}
