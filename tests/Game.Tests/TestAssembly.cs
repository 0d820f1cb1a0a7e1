// The game keeps run-wide state in static fields, and the engine runs one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
