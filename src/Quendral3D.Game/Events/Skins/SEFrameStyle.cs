namespace Quendral3D.Game.Events;

/// <summary>
/// The colour, and for a picture the sprite, of the element with a name. A <paramref name="LoadedSprite"/> is taken over
/// the <paramref name="FrameSprite"/>, and a positive <paramref name="PPUM"/> sets how large a sliced picture's corners draw.
/// </summary>
public readonly record struct SEFrameStyle(
    string StyleID, Color MainColor, Sprite? FrameSprite = null, float PPUM = 1, Sprite? LoadedSprite = null);
