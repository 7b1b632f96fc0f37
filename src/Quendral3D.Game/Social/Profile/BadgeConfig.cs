namespace Quendral3D.Game.Social;

/// <summary>A badge of the profile, named like its picture.</summary>
public sealed record BadgeConfig(string Image);
