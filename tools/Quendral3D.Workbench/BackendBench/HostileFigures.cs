namespace Quendral3D.Workbench.BackendBench;

/// <summary>What the hostile client did, printed as it stands, with the machine's load before the bystander's first sync and after its last.</summary>
internal sealed record HostileFigures(
    double seconds,
    long hostileRequests,
    long databaseGrowthBytes,
    long supportLogGrowthBytes,
    double peakResidentMb,
    BystanderFigures bystanderSync,
    double householdRightPasswordShare,
    int householdSignedIn,
    int householdTried,
    int faults,
    string load);
