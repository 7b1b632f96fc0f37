using Quendral3D.Backend;

namespace Quendral3D.Workbench.BackendBench;

/// <summary>Where the bench's players send their calls, and the secrets with which they sign and encrypt them.</summary>
internal sealed record BenchTarget(string Url, BackendOptions Options)
{
    public static BenchTarget Of(BackendServer backend) => new(backend.Url, backend.Api.Options);
}
