namespace Quendral3D.Game.Events;

/// <summary>The score that a tier takes at some hour of the event.</summary>
public readonly record struct LeaderboardTargetRequirements(float leaderboardScore, int hoursIntoEvent);
