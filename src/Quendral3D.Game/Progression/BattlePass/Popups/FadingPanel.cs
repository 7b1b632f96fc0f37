namespace Quendral3D.Game.Progression;

/// <summary>A dark sheet that fades in over the pass popup and covers it. It starts hidden.</summary>
public abstract class FadingPanel : Element
{
    protected const float FadeSeconds = 0.2f;

    protected FadingPanel()
    {
        (Anchor, BlocksPointer, Active) = (Anchor.Fill, true, false);
        Add(Shade());
    }

    public static Solid Shade() => new(Palette.Navy.Darken(0.7f).WithAlpha(0.95f));

    /// <summary>The sequence ends with the fade, so that what follows can be appended.</summary>
    protected Sequence FadeIn()
    {
        this.KillTweens();
        (Alpha, Active, Interactable) = (0, true, true);
        return Tween.Sequence(this).Append(this.FadeTo(1, FadeSeconds).SetEase(Ease.InQuad));
    }

    protected void FadeOut(Action? onHidden = null)
    {
        this.KillTweens(complete: true);
        Interactable = false;
        this.FadeTo(0, FadeSeconds).OnComplete(() =>
        {
            Active = false;
            onHidden?.Invoke();
        });
    }
}
