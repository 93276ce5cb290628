// The engine keeps its scene and frame state in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// With TEST_ORDER_SEED set, classes and their tests run in an order shuffled by it (xunit's own without).
[assembly: TestCollectionOrderer("Tests.Shared.SeededCollectionOrderer", "Engine.Tests")]
[assembly: TestCaseOrderer("Tests.Shared.SeededCaseOrderer", "Engine.Tests")]
