namespace Quendral3D.Game.Theme;

/// <summary>A dialog that stands over the whole game, popups included, and lets no click or back key through while it is active.</summary>
public abstract class BlockingScreen : Canvas
{
    private const float VeilOpacity = 0.9f;
    private const float AppearSeconds = 0.25f;
    private const float AppearScale = 0.8f;

    protected BlockingScreen(Dialog dialog)
    {
        (Order, Active, Dialog) = (CanvasOrder.Overlay, false, dialog);
        Children =
        [
            new Solid(Palette.Navy.Darken(0.5f).WithAlpha(VeilOpacity)) { BlocksPointer = true },
            new FineLayer { Children = [dialog] },
        ];
    }

    protected Dialog Dialog { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Dialog.Scale = AppearScale;
        Dialog.ScaleTo(1, AppearSeconds).SetEase(Ease.OutBack).Unscaled();
    }

    protected override bool OnBackKey() => true;
}
