namespace Quendral3D.Game.Theme;

/// <summary>White outlined lettering, for titles, buttons and numbers on any ground. A size of 0 fills the height.</summary>
public class Lettering : Label
{
    /// <summary>The outline's width and the shadow's drop, as fractions of the font size.</summary>
    public const float Outline = 0.085f, Shadow = 0.07f;

    public Lettering(string text = "", float fontSize = 0) : base(text, fontSize) =>
        (OutlineColor, OutlineWidth, ShadowDrop) = (Palette.Navy, Outline, Shadow);
}
