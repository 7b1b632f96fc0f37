namespace Quendral3D.Backend;

/// <summary>What a player is ranked by; the country in lower case.</summary>
internal sealed record Standing(string UserId, int Level, string CountryCode);
