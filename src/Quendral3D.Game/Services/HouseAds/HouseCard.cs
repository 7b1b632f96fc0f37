namespace Quendral3D.Game.Services;

/// <summary>A house ad under its creative identifier.</summary>
public sealed record HouseCard(string Id, Clip Clip);
