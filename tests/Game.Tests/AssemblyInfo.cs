// The engine keeps process-wide state (log sinks, the current host, the global random), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
