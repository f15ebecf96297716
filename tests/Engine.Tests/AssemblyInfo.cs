// Game code reaches the running world through World.Current; tests run one at a time so they never share it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
