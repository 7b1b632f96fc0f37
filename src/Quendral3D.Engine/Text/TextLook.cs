using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine;

/// <summary>The look that tags give a piece of text; the scale is relative to the label's font size.</summary>
internal readonly record struct TextLook(Color Color, float Scale, bool Underlined, string? Link);
