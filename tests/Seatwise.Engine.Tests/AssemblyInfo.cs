// The runtime under test is reached through the static GameRuntime.Current, and the log is global.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
