// Every test installs the process-wide app, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
