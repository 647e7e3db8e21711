// The game's managers register in class-wide static fields, so two tests running at once would take each other's.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
