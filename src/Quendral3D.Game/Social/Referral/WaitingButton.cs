namespace Quendral3D.Game.Social;

/// <summary>A button that turns into a spinner, and takes no clicks, while its answer is awaited.</summary>
public sealed class WaitingButton : GameButton
{
    private readonly Spinner _spinner;

    public WaitingButton(string text, Sprite? icon = null) : base(text, Palette.Green, icon) =>
        _spinner = Add(new Spinner { Anchor = Anchor.Fill, Size = new(-50), Active = false });

    public bool IsWaiting
    {
        get => _spinner.Active;
        set => (_spinner.Active, Available, Label.Active) = (value, !value, !value);
    }
}
