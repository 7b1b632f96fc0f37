namespace Quendral3D.Game.Theme;

/// <summary>An area sunk into paper or into a card, in fine units.</summary>
public class Well(Color? color = null) : Shape(Styles.Well(color ?? Palette.Sand));
