namespace Quendral3D.Game.App;

/// <summary>Shows one short notice at a time, which pops up, drifts and fades.</summary>
public sealed class InformationTextController : Node
{
    private const float PopSeconds = 0.1f;
    private const float DriftSeconds = 2.6f;
    private const float FadeSeconds = 0.2f;

    private readonly Lettering _informationText = new(fontSize: 18) { Size = new(300, 120), Wrap = true, Active = false };
    private Tween? _informationTextSequence;

    public InformationTextController() => Add(new Canvas { Order = CanvasOrder.InformationText, Children = [_informationText] });

    /// <summary>The notice on screen, if any.</summary>
    public string? ShownText => _informationText.Active ? _informationText.Text : null;

    /// <summary>Positions are canvas units from the centre of the screen.</summary>
    public void ShowInfoText(string infoText, float startPosY = -80, float moveOffsetY = 30, bool isTimeIndependent = false)
    {
        HideInfoText();
        (_informationText.Text, _informationText.Y) = (infoText, startPosY);
        (_informationText.Alpha, _informationText.Scale, _informationText.Active) = (1, 0, true);
        _informationTextSequence = Tween.Sequence(this)
            .Append(_informationText.ScaleTo(1, PopSeconds))
            .Append(_informationText.MoveYTo(startPosY + moveOffsetY, DriftSeconds))
            .Append(_informationText.FadeTo(0, FadeSeconds))
            .Unscaled(isTimeIndependent)
            .OnComplete(HideInfoText);
    }

    public void HideInfoText()
    {
        _informationTextSequence?.Kill();
        _informationText.Active = false;
    }
}
