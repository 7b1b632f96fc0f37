namespace Quendral3D.Game.Theme;

/// <summary>The round red cross that closes a popup.</summary>
public class CloseButton : IconButton
{
    public CloseButton() : base("glyphs/close", Palette.Red, round: true) => Size = new Vector2(220);
}
