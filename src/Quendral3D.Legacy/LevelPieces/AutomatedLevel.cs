namespace Quendral3D.Legacy;

/// <summary>Ties a level to the generated level that stands in for it.</summary>
public sealed record AutomatedLevel(int LevelId = 0, int AutomatedLevelId = 0);
