namespace Quendral3D.Engine;

/// <summary>Makes its rectangle and its children clickable. It has no look of its own, but shrinks while it is pressed.</summary>
public class Button : Element
{
    private const float PressSpeedPerSecond = 1.6f;

    private bool _isPressed;

    public Button() => BlocksPointer = true;

    public Action? OnClick { get; set; }

    /// <summary>The scale while pressed; 1 for an area that should not react.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>Switches interactivity and greying together.</summary>
    public bool Available
    {
        get => Interactable;
        set => (Interactable, Greyed) = (value, !value);
    }

    protected internal override bool WantsPress => true;

    protected internal override void OnPointerDown(Vector2 screenPoint) => _isPressed = true;

    protected internal override void OnPointerUp() => _isPressed = false;

    protected internal override void OnPointerClick(Vector2 screenPoint) => OnClick?.Invoke();

    internal override void Animate() =>
        PaintScale = Maths.MoveTowards(PaintScale, _isPressed ? PressedScale : 1, PressSpeedPerSecond * Time.UnscaledDelta);
}
