// Engine state (clocks, scenes, input, the store slot) is process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
