// The client peer keeps its engine and data models in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Tests that point the asset root elsewhere leave no trace for the next one.
[assembly: Tests.Shared.ShippedAssetRootAfterEachTest]
// Tested from the solution, the tests are shared out among processes run side by side (tests/Shares).
[assembly: TestFramework("Tests.Shared.SharedOutTestFramework", "Sandbox.Tests")]
// With TEST_ORDER_SEED set, classes and their tests run in an order shuffled by it (xunit's own without).
[assembly: TestCollectionOrderer("Tests.Shared.SeededCollectionOrderer", "Sandbox.Tests")]
[assembly: TestCaseOrderer("Tests.Shared.SeededCaseOrderer", "Sandbox.Tests")]
