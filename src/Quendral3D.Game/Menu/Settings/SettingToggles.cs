namespace Quendral3D.Game.Menu;

/// <summary>A square button that switches a setting: green while it is on, grey and struck through while it is off.</summary>
public abstract class SettingToggle : IconButton
{
    private static readonly ShapeStyle Stroke = new(Palette.Red) { Radius = 0.5f, Outline = (Color.White, 0.22f) };

    private readonly Element _strike;

    protected SettingToggle(Sprite glyph) : base(glyph)
    {
        _strike = Add(new Shape(Stroke) { Anchor = Anchor.Area(0.1f, 0.47f, 0.9f, 0.61f), Rotation = 45, Active = false });
        OnClick = () =>
        {
            Controllers.AudioController.PlayButtonSound();
            Switch();
            Refresh();
        };
    }

    public abstract bool IsOn { get; }

    protected abstract void Switch();

    protected override void OnEnable() => Refresh();

    private void Refresh() => (Color, _strike.Active) = (IsOn ? Palette.Green : Palette.Grey, !IsOn);
}

/// <summary>Mutes and unmutes the game.</summary>
public sealed class SoundToggle() : SettingToggle("glyphs/sound")
{
    public override bool IsOn => !Controllers.SettingsController.IsAudioMuted();

    protected override void Switch() => Controllers.SettingsController.MuteAudio();
}

/// <summary>Switches vibration, and with <paramref name="playsSample"/> vibrates once when it is switched on.</summary>
public sealed class VibrationToggle(bool playsSample = true) : SettingToggle("glyphs/vibration")
{
    public override bool IsOn => Controllers.UserController.GetIsVibrationActive();

    protected override void Switch()
    {
        Controllers.UserController.SetIsVibrationActive(!IsOn);
        if (IsOn && playsSample)
            Controllers.VibrationController.VibrateDefault();
    }
}
