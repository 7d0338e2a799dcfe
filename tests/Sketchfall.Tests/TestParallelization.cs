using Xunit;

// The game keeps its state in static singletons (the record, the store, the log), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
