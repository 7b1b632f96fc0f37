namespace Quendral3D.Game.Theme;

/// <summary>White outlined lettering, for titles, buttons and numbers on any ground. A size of 0 fills the height.</summary>
public class Lettering : Label
{
    public Lettering(string text = "", float fontSize = 0) : base(text, fontSize) =>
        (OutlineColor, OutlineWidth, ShadowDrop) = (Palette.Navy, 0.085f, 0.07f);
}
