// Each test starts the game in its own process and window; one at a time keeps Xvfb and the CPU calm.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
