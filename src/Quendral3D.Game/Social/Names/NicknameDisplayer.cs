namespace Quendral3D.Game.Social;

/// <summary>A flag and a name, centred together, in fine units. It is invisible until it has been given both.</summary>
[Named]
public sealed class NicknameDisplayer : Row
{
    public NicknameDisplayer()
    {
        (Height, Spacing, Alpha) = (160, 40, 0);
        Children = [FlagImage, NameText];
    }

    public Picture FlagImage { get; } = new() { Size = new(188, 128) };

    public Label NameText { get; } = new Lettering(fontSize: TextSize.Heading) { Height = 160, Plain = true, FitWidth = true };

    [Named]
    public void InitUser(string nickname, string? countryCode) =>
        (NameText.Text, FlagImage.Sprite, Alpha) = (nickname, Controllers.CountryFlagController.GetCountryFlag(countryCode), 1);
}
