namespace Quendral3D.Tests;

/// <summary>Tests that count what the whole process allocates, and so run alone.</summary>
[CollectionDefinition(nameof(SupportLogMemoryTests), DisableParallelization = true)]
public sealed class SupportLogMemoryCollection;
