namespace Quendral3D.Engine;

/// <summary>The finger in this frame. Positions are screen pixels, y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
