namespace Quendral3D.Game.Events;

/// <summary>The role of the label with a name, and its text; an empty text keeps what the label says.</summary>
public readonly record struct SETextSwappable(TextStyle StyleID, string SwappableID, string Content = "");
