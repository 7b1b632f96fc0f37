namespace Quendral3D.Game.App;

/// <summary>Bobs the element it is added to up and down on game time, by an amplitude in units at a speed in radians a second.</summary>
[Named]
public sealed class FloatingObject(float amplitude = 1, float speed = 1) : Node
{
    private float _initialY;

    private Element Target => Parent as Element ?? throw new InvalidOperationException($"{this} must be added to an element.");

    protected override void OnStart() => _initialY = Target.Y;

    protected override void Update() => Target.Y = _initialY + amplitude * (float)Math.Sin(Time.Now * speed);
}
