/*
 * Layers a turning sunburst, the picture and twinkling particles, and starts an endless rocking
 * tween on the picture alone. Swapping the sprite keeps the same element, so the rocking goes on.
 */
namespace Quendral3D.Game.Theme;

/// <summary>The picture at the head of a popup, rocking gently before rays and glints.</summary>
public sealed class HeroPicture : Element
{
    private const float RaysOfSize = 1.6f;
    private const float RockDegrees = 4;
    private const float RockSeconds = 1.4f;

    private readonly Picture _picture;

    public HeroPicture(Sprite? sprite, float size)
    {
        Size = new Vector2(size);
        Children =
        [
            new Rays { Size = Size * RaysOfSize },
            _picture = new Picture(sprite) { Anchor = Anchor.Fill, Rotation = -RockDegrees },
            new Particles(Effects.Twinkle) { Size = Size },
        ];
    }

    public Sprite? Sprite { get => _picture.Sprite; set => _picture.Sprite = value; }

    /// <summary>
    /// The constructor leaves the picture at -4 degrees, so the yoyo swings evenly to 4 and back,
    /// 2.8 seconds a cycle.
    /// </summary>
    protected override void OnStart() =>
        _picture.RotateTo(RockDegrees, RockSeconds).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo).Unscaled();
}
