namespace Quendral3D.Game.Theme;

/// <summary>A raised card or list row, in fine units.</summary>
public class Card(Color? color = null) : Shape(Styles.Card(color ?? Palette.Cream));
