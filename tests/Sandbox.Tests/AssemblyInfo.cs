// The client peer keeps its engine and data models in statics: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
