/*
 * Gives labels a shared set of font sizes; Body, at 96, comes to 16 canvas units.
 */
namespace Quendral3D.Game.Theme;

/// <summary>The type scale, in fine units.</summary>
public static class TextSize
{
    public const float Huge = 240;
    public const float Title = 160;
    public const float Heading = 124;
    public const float Body = 96;
    public const float Caption = 76;
    public const float Small = 62;
}
