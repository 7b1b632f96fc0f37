/*
 * Builds the tutorial's overlay: a caption bubble and a hand with a ripple under its fingertip.
 * Both the overlay and the hand start inactive, and the step logic in this class switches them on.
 */
namespace Quendral3D.Game.Puzzle;

public sealed partial class TutorialController : Element
{
    private const float HandSize = 66;

    /// <summary>Where the finger of the hand's picture ends.</summary>
    private static readonly Vector2 Fingertip = new(0.14f, 0.86f);

    /// <summary>
    /// One ring per full pulse of the hand: out and back take 2 × 0.32 = 0.64 s, so the rate is
    /// about 1.56 a second.
    /// </summary>
    private static readonly ParticleEffect Ripple = new("effects/ring")
    {
        Rate = 1 / (2 * PulseSeconds),
        Burst = 1,
        Lifetime = (0.9f, 0.9f),
        Size = (1, 1),
        SizeOverLife = new Curve((0, 0.15f), (1, 1)),
        AlphaOverLife = new Curve((0, 1), (1, 0)),
    };

    /// <summary>
    /// The picture pivots on its fingertip, so placing this element at a screen point puts the
    /// fingertip there.
    /// </summary>
    private readonly Element _hand = new()
    {
        Active = false,
        Children =
        [
            new Particles(Ripple) { Size = new Vector2(HandSize), PlayOnEnable = true },
            new Picture("icons/hand") { Size = new Vector2(HandSize), Pivot = Fingertip },
        ],
    };

    private readonly SpeechBubble _caption = new()
    {
        Zoom = Units.FineZoom,
        Box = (0, 158, 1620, 290),
        Children = [new BodyText("Tap 3 identical items!", TextSize.Heading) { Box = (0, 0, 1500, 220), Weight = FontWeight.ExtraBold }],
    };

    public TutorialController(PairMatchController board, Camera camera)
    {
        (_board, _camera) = (board, camera);
        (Anchor, IgnoresPointer, Active) = (Anchor.Fill, true, false);
        Children = [_caption, _hand];
    }

    /// <summary>
    /// Grows over the same 0.36 s that ShowTutorial waits before it calls for the first step.
    /// </summary>
    private void ShowCaption()
    {
        _caption.Scale = 0;
        _caption.ScaleTo(1, FirstStepDelaySeconds).SetEase(Ease.OutBack);
    }
}
