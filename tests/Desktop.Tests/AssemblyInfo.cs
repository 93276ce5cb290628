// The engine keeps its scene and frame state in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Tested from the solution, the tests are shared out among processes run side by side (tests/Shares).
[assembly: TestFramework("Tests.Shared.SharedOutTestFramework", "Desktop.Tests")]
