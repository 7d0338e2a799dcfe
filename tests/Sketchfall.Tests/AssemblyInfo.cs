using Xunit;

// The game publishes singletons in statics, as engines do; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
