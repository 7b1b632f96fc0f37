namespace Quendral3D.Platform;

/// <summary>What became of the latest fetch.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    DateTimeOffset FetchTime = default,
    FetchFailureReason FailureReason = FetchFailureReason.None,
    DateTimeOffset ThrottledEndTime = default);
