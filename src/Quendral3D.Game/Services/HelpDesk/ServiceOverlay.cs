namespace Quendral3D.Game.Services;

/// <summary>A window of an outside service, over the game and its popups; its close button and the back key remove it.</summary>
public abstract class ServiceOverlay : Canvas
{
    protected ServiceOverlay(string title, float height)
    {
        Order = CanvasOrder.Overlay;
        Children =
        [
            new Solid(Palette.Navy.Darken(0.4f)) { BlocksPointer = true },
            new Backdrop("backgrounds/pattern"),
            new FineLayer { Children = [Window = new Dialog(title, height, Close, Palette.Teal) { Width = 1800, Y = -40 }] },
        ];
    }

    protected Dialog Window { get; }

    protected override bool OnBackKey()
    {
        // The back key stands for the close button, click and all.
        ClickButton.PlayClick();
        Close();
        return true;
    }

    private void Close() => Destroy();
}
