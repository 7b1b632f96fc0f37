namespace Quendral3D.Engine;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    /// <summary>Setting it does not call <see cref="OnValueChanged"/>.</summary>
    public bool IsOn { get; set; }

    /// <summary>Called when the player flips the toggle.</summary>
    public Action<bool>? OnValueChanged { get; set; }

    protected internal override void OnPointerClick(Vector2 screenPoint)
    {
        IsOn = !IsOn;
        OnValueChanged?.Invoke(IsOn);
        base.OnPointerClick(screenPoint);
    }
}
