// The engine keeps its scene and frame state in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// Tests that point the asset root elsewhere leave no trace for the next one.
[assembly: Tests.Shared.ShippedAssetRootAfterEachTest]
// Tests that register probe features leave the game's registry behind them.
[assembly: Client.Tests.Registration.GameFeaturesAfterEachTest]
// Tested from the solution, the tests are shared out among processes run side by side (tests/Shares).
[assembly: TestFramework("Tests.Shared.SharedOutTestFramework", "Client.Tests")]
// With TEST_ORDER_SEED set, classes and their tests run in an order shuffled by it (xunit's own without).
[assembly: TestCollectionOrderer("Tests.Shared.SeededCollectionOrderer", "Client.Tests")]
[assembly: TestCaseOrderer("Tests.Shared.SeededCaseOrderer", "Client.Tests")]
