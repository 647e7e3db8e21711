// The game's managers are class-wide singletons, so levels must not play in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
