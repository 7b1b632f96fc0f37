namespace Quendral3D.Engine;

/// <summary>A value chosen by pressing or dragging along the rectangle's width. It has no look but its handle.</summary>
public class Slider : Element
{
    public Slider() => BlocksPointer = true;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Setting it does not call <see cref="OnValueChanged"/>.</summary>
    public float Value { get; set; }

    /// <summary>A child that is kept at the value.</summary>
    public Element? Handle { get; set; }

    public Action<float>? OnValueChanged { get; set; }

    protected internal override bool WantsPress => true;

    protected internal override void OnPointerDown(Vector2 screenPoint) => Follow(screenPoint);

    protected internal override bool OnDragStart(Vector2 direction) => true;

    protected internal override void OnDrag(Touch touch) => Follow(touch.Position);

    protected override void Arrange() => Handle?.Anchor = Anchor.At(Maths.InverseLerp(Min, Max, Value), 0.5f);

    private void Follow(Vector2 screenPoint)
    {
        float value = float.Lerp(Min, Max, Maths.InverseLerp(Rect.Min.X, Rect.Max.X, FromScreen(screenPoint).X));
        if (value == Value)
            return;

        Value = value;
        OnValueChanged?.Invoke(value);
    }
}
