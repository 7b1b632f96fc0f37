namespace Quendral3D.Game.Progression;

/// <summary>The winged chest in its bubble, in canvas units. It takes the touch, so that no item behind it is picked.</summary>
public sealed class FlyingChestItem : Element
{
    private readonly Action _onTouchDown;

    public FlyingChestItem(Action onTouchDown)
    {
        (_onTouchDown, Size, BlocksPointer, Active) = (onTouchDown, new Vector2(66), true, false);
        Children =
        [
            new Picture("effects/glow") { Size = new(130), Tint = Palette.Yellow.Lighten(0.6f) },
            new Shape(new ShapeStyle(Palette.Blue.WithAlpha(0.85f), Palette.Navy.WithAlpha(0.85f)) { Radius = 0.5f }) { Size = new(67) },
            new Picture("chests/flying") { Size = new(66) },
            BubbleImage = new Picture("effects/bubble") { Size = new(72) },
            new Picture("icons/video") { Box = (22, -23, 22, 22) },
        ];
    }

    public Picture BubbleImage { get; }

    protected override bool WantsPress => true;

    protected override void OnPointerDown(Vector2 screenPoint) => _onTouchDown();
}
