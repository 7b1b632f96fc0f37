namespace Quendral3D.Game.Theme;

/// <summary>A button that plays the click as it is pressed, before its handler runs, unless its <see cref="Sound"/> says otherwise.</summary>
public class ClickButton : Button
{
    public ClickSound Sound { get; set; }

    /// <summary>The click of a press that does not come through a button, such as the back key.</summary>
    public static void PlayClick() => ControllerManager.Instance?.AudioController.PlayButtonSound();

    protected override void OnPointerClick(Vector2 screenPoint)
    {
        if (Sound == ClickSound.Click && OnClick is not null)
            PlayClick();
        base.OnPointerClick(screenPoint);
    }
}
