using System.Globalization;
using System.Text.RegularExpressions;

namespace Quendral3D.Engine;

/// <summary>Everything that decides how a text is laid out and drawn. The room and the font size are in units.</summary>
internal readonly record struct TextRequest(
    string Text, float FontSize, Vector2 Room, FontWeight Weight, TextAlign Align, bool Wrap, bool Plain,
    Color Color, Color OutlineColor, float OutlineWidth, float ShadowDrop, IReadOnlyList<Sprite> Sprites, bool KeepsSize = false);
