using Xunit;

// The game keeps some state at class level, as its design asks: the ad manager's registered
// instance and unit lists, the finish point's and the run manager's shared flags. Two games built
// by tests running at once would read each other's, so this assembly runs one test at a time.
// The host's own tests (Host.Tests) have no such state and stay parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
