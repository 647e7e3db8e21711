// Several tests count the bytes steady frames allocate with the thread's own allocation counter. With other test
// classes running on other threads of the same process, that counter now and then jumps by a few kilobytes that no
// code of ours allocated (seen between two frames of a loop that runs no engine code at all), so the figure would
// depend on what else runs. Run one test at a time and the count is ours alone.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
