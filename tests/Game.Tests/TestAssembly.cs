// The game keeps run-wide state in static fields, which each test's run resets: two runs at once would share it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
