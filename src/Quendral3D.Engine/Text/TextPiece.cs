using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine;

/// <summary>A word, a space, a line break or a picture.</summary>
internal sealed record TextPiece(string Text, TextLook Look, GlyphRun[] Runs, Sprite? Sprite = null)
{
    public const float SpriteSizeInEms = 1.15f;

    public bool IsSpace => Text == " ";

    public bool IsBreak => Text == "\n";

    public float WidthInEms { get; } = Look.Scale * (Sprite is null ? Runs.Sum(run => run.Width) : SpriteSizeInEms);
}
