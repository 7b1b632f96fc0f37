namespace Quendral3D.Legacy;

/// <summary>One lane. Speeds are units a second, and the offsets are the seconds between two cars.</summary>
public sealed record TrafficLineConfig(
    Vector3 LineFrom, Vector3 LineTo, float LineMinSpeed = 6, float LineMaxSpeed = 10,
    float LineMinSpawnOffset = 1, float LineMaxSpawnOffset = 3);
