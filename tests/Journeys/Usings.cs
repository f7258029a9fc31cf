global using Dandeh.Driver;
global using Xunit;

// One process runs one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
