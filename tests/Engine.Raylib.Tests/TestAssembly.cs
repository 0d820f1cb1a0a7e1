// The engine runs one world at a time, reached through static entry points.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
