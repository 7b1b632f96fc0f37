namespace Quendral3D.Game.Legacy;

/// <summary>Every generated level.</summary>
public sealed record AutomatedLevels(List<AutomatedLevel>? AutomatedLevelsList = null);
