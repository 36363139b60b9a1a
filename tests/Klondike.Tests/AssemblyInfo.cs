using Xunit;

// The platform keeps the running game's services in class-wide state, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
