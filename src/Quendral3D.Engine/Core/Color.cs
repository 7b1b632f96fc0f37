using System.Globalization;

namespace Quendral3D.Engine;

/// <summary>An sRGB colour with straight alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa"; the "#" is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = White;
        if (text.Length is not (3 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        color = text.Length switch
        {
            3 => new Color((bits >> 8 & 0xF) / 15f, (bits >> 4 & 0xF) / 15f, (bits & 0xF) / 15f),
            6 => Hex(bits),
            _ => Hex(bits >> 8).WithAlpha((bits & 0xFF) / 255f),
        };
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount), float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount), float.Lerp(from.A, to.A, amount));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Moves towards white by an amount from 0 to 1.</summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>Moves towards black by an amount from 0 to 1.</summary>
    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>Darker and more saturated by an amount from 0 to 1, as a painter shades; plain darkening looks muddy.</summary>
    public Color Shade(float amount)
    {
        // Pale colours need more help to keep their hue: cream should shade to tan, not to grey.
        float brightest = Math.Max(Math.Max(R, G), Math.Max(B, 1e-3f)), paleness = Math.Min(Math.Min(R, G), B);
        float power = 1 + amount * (1.3f + 9 * paleness * paleness * paleness);
        float value = MathF.Pow(brightest, 1 + amount * 1.3f) * (1 - amount * 0.62f);
        return new Color(Deepen(R), Deepen(G), Deepen(B), A);

        float Deepen(float channel) => MathF.Pow(channel / brightest, power) * value;
    }

    /// <summary>"#rrggbb", as rich text wants it.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    internal SkiaSharp.SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    internal static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
