// A process holds one engine at a time, so tests take turns; test.sh gets its parallelism from several processes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
