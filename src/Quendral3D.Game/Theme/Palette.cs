namespace Quendral3D.Game.Theme;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Blue = Color.Hex(0x2f8df5);
    public static readonly Color Navy = Color.Hex(0x1b2a6b);
    public static readonly Color Green = Color.Hex(0x58c322);
    public static readonly Color Yellow = Color.Hex(0xffc928);
    public static readonly Color Orange = Color.Hex(0xff8a1e);
    public static readonly Color Red = Color.Hex(0xf0443e);
    public static readonly Color Purple = Color.Hex(0x9b4df0);
    public static readonly Color Pink = Color.Hex(0xff5fa8);
    public static readonly Color Teal = Color.Hex(0x1cc2b8);
    public static readonly Color Grey = Color.Hex(0x9aa3b8);

    /// <summary>The paper of popups and cards.</summary>
    public static readonly Color Cream = Color.Hex(0xfff3d9);

    /// <summary>Wells and rows that are sunk into the paper.</summary>
    public static readonly Color Sand = Color.Hex(0xf0d9ac);

    /// <summary>Running text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x6b3f1d);

    /// <summary>Small titles on a dark row.</summary>
}
