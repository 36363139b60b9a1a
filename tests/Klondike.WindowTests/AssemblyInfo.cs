using Xunit;

// Each test starts its own virtual display; starting several at once races for display numbers.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
