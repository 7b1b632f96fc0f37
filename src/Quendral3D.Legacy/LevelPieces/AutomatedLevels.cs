namespace Quendral3D.Legacy;

/// <summary>Every generated level.</summary>
[Named]
public sealed record AutomatedLevels(List<AutomatedLevel>? AutomatedLevelsList = null);
