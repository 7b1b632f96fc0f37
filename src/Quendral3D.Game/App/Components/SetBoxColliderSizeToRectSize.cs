namespace Quendral3D.Game.App;

/// <summary>Sizes a box collider like an element, one physics step after the start, when the layout has settled.</summary>
public sealed class SetBoxColliderSizeToRectSize(Element rectangle, Action<Vector2> setColliderSize) : Node
{
    protected override void OnStart() => VeskCoroutineController.DoAfterFixedUpdate(() =>
    {
        if (!IsDestroyed)
            setColliderSize(rectangle.Rect.Size);
    });
}
