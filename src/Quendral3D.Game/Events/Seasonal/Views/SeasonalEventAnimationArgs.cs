namespace Quendral3D.Game.Events;

/// <summary>Where the ladder stood before a level's score was credited, and that score.</summary>
public readonly record struct SeasonalEventAnimationArgs(int prevScore, int prevIndex, int delta);
