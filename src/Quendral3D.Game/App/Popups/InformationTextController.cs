/*
 * Reuses one plate and one label for every notice, so a new notice replaces the one on screen
 * instead of queueing. ShowInfoText resets the plate and starts a tween sequence that ends in
 * HideInfoText, which can also be called early.
 */
namespace Quendral3D.Game.App;

/// <summary>Shows one short notice at a time on a dark plate, which pops up, drifts and fades.</summary>
public sealed class InformationTextController : Node
{
    private const float PopSeconds = 0.1f;
    private const float DriftSeconds = 2.6f;
    private const float FadeSeconds = 0.2f;

    private static readonly Vector2 PlatePadding = new(28, 16);

    private readonly Lettering _informationText = new(fontSize: 18) { Size = new(300, 120), Wrap = true };
    private readonly Shape _plate = new(Styles.Pill) { IgnoresPointer = true, Active = false };
    /// <summary>
    /// Kept so that HideInfoText can stop an animation that is still running.
    /// </summary>
    private Tween? _informationTextSequence;

    public InformationTextController()
    {
        _plate.Add(_informationText);
        Add(new Canvas { Order = CanvasOrder.InformationText, Children = [_plate] });
    }

    /// <summary>The notice on screen, if any.</summary>
    [Hook]
    public string? ShownText => _plate.Active ? _informationText.Text : null;

    /// <summary>Positions are canvas units from the centre of the screen.</summary>
    public void ShowInfoText(string infoText, float startPosY = -80, float moveOffsetY = 30, bool isTimeIndependent = false)
    {
        // Without this the old sequence would go on moving the plate and hide the new notice when
        // it completed.
        HideInfoText();
        _informationText.Text = infoText;
        (_plate.Y, _plate.Alpha, _plate.Scale, _plate.Active) = (startPosY, 1, 0, true);
        // Measured after the text is set: a text of 200 by 20 gives a plate of 228 by 36.
        _plate.Size = _informationText.PreferredSize + PlatePadding;
        // The steps run one after another, 2.9 seconds in all; by default the plate drifts from
        // -80 to -50.
        _informationTextSequence = Tween.Sequence(this)
            .Append(_plate.ScaleTo(1, PopSeconds))
            .Append(_plate.MoveYTo(startPosY + moveOffsetY, DriftSeconds))
            .Append(_plate.FadeTo(0, FadeSeconds))
            .Unscaled(isTimeIndependent)
            .OnComplete(HideInfoText);
    }

    public void HideInfoText()
    {
        _informationTextSequence?.Kill();
        _plate.Active = false;
    }
}
