namespace Quendral3D.Game.Legacy;

/// <summary>A cell on the ground.</summary>
public sealed record GameTile(int X, int Z);

/// <summary>Ties a level to the generated level that stands in for it.</summary>
public sealed record AutomatedLevel(int LevelId = 0, int AutomatedLevelId = 0);

/// <summary>Every generated level.</summary>
public sealed record AutomatedLevels(List<AutomatedLevel>? AutomatedLevelsList = null);
