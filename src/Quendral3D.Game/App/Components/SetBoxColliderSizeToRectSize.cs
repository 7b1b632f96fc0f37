namespace Quendral3D.Game.App;

/// <summary>Sizes a box collider like an element, one physics step after the start, when the layout has settled.</summary>
[Named]
public sealed class SetBoxColliderSizeToRectSize(Element rectangle, RigidBody2D body) : Node
{
    protected override void OnStart() => VeskCoroutineController.DoAfterFixedUpdate(() =>
    {
        if (!IsDestroyed)
            body.Collider = Collider2D.Box(rectangle.Rect.Size);
    });
}
