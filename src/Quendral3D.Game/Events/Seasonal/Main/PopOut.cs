/*
 * Active holds from Open until the closing tween has ended, so it still reads true while the
 * dialog shrinks.
 */
namespace Quendral3D.Game.Events;

/// <summary>A small dialog that grows over a popup and dims it. It starts hidden.</summary>
internal sealed class PopOut : Solid
{
    private const float GrowSeconds = 0.25f;

    private readonly Dialog _dialog;

    public PopOut(UIStyleController skin, string title, Action onClose, Node[] parts) : base(Color.Black.WithAlpha(0.6f))
    {
        (BlocksPointer, Active) = (true, false);
        _dialog = Add(skin.NewDialog(height: 1750, onClose, title).With(parts));
    }

    public void Open()
    {
        // Stops a closing tween that is still under way, whose completion would hide the pane just
        // reopened.
        _dialog.KillTweens();
        (Active, _dialog.Scale) = (true, 0);
        _dialog.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack);
    }

    public void Close()
    {
        _dialog.KillTweens();
        _dialog.ScaleTo(0, GrowSeconds).SetEase(Ease.InBack).OnComplete(() => Active = false);
    }
}
