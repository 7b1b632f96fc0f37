namespace Quendral3D.Game.Events;

/// <summary>The edge and the colour of the texts of one role.</summary>
public readonly record struct SETextStyle(TextStyle StyleID, FontMaterial TextMat, Color MainColor)
{
    /// <summary>The theme's own lettering, for a role that an event leaves alone.</summary>
    public static SETextStyle Default { get; } = new(TextStyle.General, new FontMaterial(Palette.Navy), Color.White);
}
