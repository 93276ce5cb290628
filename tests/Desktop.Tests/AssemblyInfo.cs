// The engine keeps its scene and frame state in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Tested from the solution, the tests are shared out among processes run side by side (tests/Shares).
[assembly: TestFramework("Tests.Shared.SharedOutTestFramework", "Desktop.Tests")]
// With TEST_ORDER_SEED set, classes and their tests run in an order shuffled by it (xunit's own without).
[assembly: TestCollectionOrderer("Tests.Shared.SeededCollectionOrderer", "Desktop.Tests")]
[assembly: TestCaseOrderer("Tests.Shared.SeededCaseOrderer", "Desktop.Tests")]
